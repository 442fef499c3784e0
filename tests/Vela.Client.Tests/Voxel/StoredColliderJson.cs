/*
 * Turns a collider asset into JSON text that a test can put into content and load again. The
 * header numbers, the two corner vectors and the lists go out under the asset's own field names,
 * so the loaded asset can be compared with the one written.
 */
using System.Text.Json;
using VelaFramework.VoxelCollider;

namespace Vela.Client.Tests.Voxel;

/// <summary>Writes a collider asset as the JSON source that content holds.</summary>
internal static class StoredColliderJson
{
    public static string Write(VoxelColliderScriptableObject asset)
    {
        using var text = new MemoryStream();
        // The writer buffers its output, so this inner using has to end before the stream is read;
        // otherwise the tail of the JSON would be missing.
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteString("$type", nameof(VoxelColliderScriptableObject));
            (string, int)[] counts = [("widthX", asset.widthX), ("widthZ", asset.widthZ), ("maxHeight", asset.maxHeight), ("stepsInt", asset.stepsInt), ("cliffInt", asset.cliffInt)];
            foreach ((string name, int value) in counts)
            {
                json.WriteNumber(name, value);
            }

            WriteVector(json, "bmin", asset.bmin);
            WriteVector(json, "bmax", asset.bmax);
            json.WriteNumber("cs", asset.cs);
            json.WriteNumber("ch", asset.ch);
            foreach ((string name, List<int> list) in new[] { ("maxArray", asset.maxArray), ("spanIndexArray", asset.spanIndexArray), ("dataIndex", asset.dataIndex), ("dataArray", asset.dataArray) })
            {
                json.WriteStartArray(name);
                list.ForEach(json.WriteNumberValue);
                json.WriteEndArray();
            }

            // Written apart from the four lists above because the masks are 64-bit: the method
            // group binds to the long overload here and to the int overload there.
            json.WriteStartArray("collidersArray");
            asset.collidersArray.ForEach(json.WriteNumberValue);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    private static void WriteVector(Utf8JsonWriter json, string name, Vector3 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(value.X);
        json.WriteNumberValue(value.Y);
        json.WriteNumberValue(value.Z);
        json.WriteEndArray();
    }
}
