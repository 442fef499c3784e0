/*
 * Scores each visible light by its brightness and its distance to the object's box, and keeps the
 * best four. Reaching passes each mapped light to StrengthOn, where 0 means that it does not
 * reach, and Insert keeps indices and strengths sorted in step.
 */
namespace Vela.Engine.Graphics;

/// <summary>The lights that shine on one object, as indices into the pipeline's light arrays, strongest first.</summary>
internal struct ObjectLights
{
    public const int Capacity = 4;

    /// <summary>
    /// Slots from Count on hold 0, which can also be a real index, so read only the first Count.
    /// </summary>
    public Vector4 Indices;
    public int Count;

    private Vector4 _strengths;

    /// <summary>Picks the strongest lights that reach a box, leaving out those that the map sends to −1.</summary>
    public static ObjectLights Reaching(in Bounds bounds, ReadOnlySpan<VisibleLight> lights, ReadOnlySpan<int> indexMap)
    {
        ObjectLights found = default;
        for (int index = 0; index < lights.Length; index++)
        {
            if (indexMap[index] >= 0 && StrengthOn(bounds, lights[index]) is > 0 and var strength)
            {
                found.Insert(indexMap[index], strength);
            }
        }

        return found;
    }

    private static float StrengthOn(in Bounds bounds, in VisibleLight light)
    {
        float brightness = Math.Max(light.FinalColor.R, Math.Max(light.FinalColor.G, light.FinalColor.B));
        if (light.Kind == LightKind.Directional)
        {
            return brightness;
        }

        // A light inside the box has distance 0, and so keeps its full brightness.
        float squaredDistance = Vector3.DistanceSquared(bounds.ClosestPoint(light.Position), light.Position);
        bool reaches = squaredDistance < light.Range * light.Range
            && (light.Kind != LightKind.Spot || TouchesCone(bounds, light));
        return reaches ? brightness / (1 + squaredDistance) : 0;
    }

    /// <summary>Tests the sphere round the box against the side of the cone.</summary>
    private static bool TouchesCone(in Bounds bounds, in VisibleLight light)
    {
        Vector3 offset = bounds.Center - light.Position;
        float along = Vector3.Dot(offset, light.Forward);
        float across = (offset - (light.Forward * along)).Length();
        (float sin, float cos) = MathF.SinCos(light.SpotAngle * Scalar.DegreesToRadians / 2);
        float radius = bounds.Extents.Length();
        // The left side is the centre's signed distance from the cone's side: at 60 degrees,
        // across 3 and along 4 give about 0.6. The second test drops boxes wholly behind the
        // light.
        return (across * cos) - (along * sin) <= radius && along >= -radius;
    }

    private void Insert(int index, float strength)
    {
        // Weaker entries move down one slot; equal ones stay ahead. With 5, 3, 2, 1 held, a 4
        // gives 5, 4, 3, 2.
        int slot = Count;
        for (; slot > 0 && _strengths[slot - 1] < strength; slot--)
        {
            Put(slot, Indices[slot - 1], _strengths[slot - 1]);
        }

        Put(slot, index, strength);
        Count = Math.Min(Count + 1, Capacity);
    }

    private void Put(int slot, float index, float strength)
    {
        // When all slots are taken, this drops the weakest light.
        if (slot < Capacity)
        {
            Indices = Indices.WithElement(slot, index);
            _strengths = _strengths.WithElement(slot, strength);
        }
    }
}
