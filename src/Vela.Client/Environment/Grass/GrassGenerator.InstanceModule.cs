using System.Globalization;

namespace VelaFramework;

public sealed partial class GrassGenerator
{
    /// <summary>
    /// One grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one mesh
    /// from a command buffer of its own before the UI. It is rebuilt only when its shape changes or a rebuild is forced.
    /// </summary>
    public sealed class InstanceModule : GrassLayer
    {
        public const string IndirectShaderName = "Kes/Grass/Instanced";
        public const string DirectShaderName = "Kes/Grass/DirectInstanced";

        private static readonly int RepeatRateId = ShaderId.Of("_RepeatRate");

        private string _name = "";

        private static bool ShowsAll => IsMaskGening || (Instance.OrNull()?.isShowAll ?? false);

        public void Initialization(int index)
        {
            _name = "grass " + index.ToString(CultureInfo.InvariantCulture);
            Dither = 0;
            UseShader(Indirect ? IndirectShaderName : DirectShaderName);
            OpenDraws(_name);
            if (Indirect)
            {
                UpdateBuffers(false);
            }
            else
            {
                UpdateBuffersDirect(false);
            }
        }

        /// <summary>Rebuilds when needed and records the layer's draw.</summary>
        public void Update(bool isForceUpdate) =>
            ReportMissingMesh(Indirect ? RecordIndirect(isForceUpdate) : RecordDirect(isForceUpdate));

        /// <summary>Selects the cells again and uploads them; false when nothing was rebuilt.</summary>
        public bool UpdateBuffers(bool isForceUpdate)
        {
            if (mArgsBuffer is null || (!isForceUpdate && HasRebuiltShape))
            {
                return false;
            }

            if (InstanceMaterial.OrNull() is { } material)
            {
                material.SetFloat(RepeatRateId, RepeatRate);
                material.SetKeyword(DitherKeyword, Dither != 0);
            }

            UploadCells(GrassCells.SelectIndirect(this, ShowsAll), mArgsBuffer);
            return true;
        }

        /// <summary>Selects the cells again and lays them out in batches of matrices.</summary>
        public void UpdateBuffersDirect(bool isForceUpdate)
        {
            if (isForceUpdate || !HasRebuiltShape)
            {
                LayOutBatches(GrassCells.SelectDirect(this, ShowsAll));
            }
        }

        private bool RecordIndirect(bool isForceUpdate)
        {
            bool rebuilt = UpdateBuffers(isForceUpdate);
            if (InstanceCount <= 0)
            {
                GrassDraws.RecordNothing(cmdBuffer);
                return false;
            }

            if (!(rebuilt || !bufferInited) || cmdBuffer is null || mArgsBuffer is null
                || InstanceMesh.OrNull() is not { } mesh || InstanceMaterial.OrNull() is not { } material)
            {
                return false;
            }

            bufferInited = true;
            GrassDraws.RecordIndirect(cmdBuffer, mesh, SubMeshIndex, material, mArgsBuffer);
            return true;
        }

        private bool RecordDirect(bool isForceUpdate)
        {
            UpdateBuffersDirect(isForceUpdate);
            MatrixLength = mTransMatrixList?.Count ?? 0;
            if (InstanceCount <= 0)
            {
                GrassDraws.RecordNothing(cmdBuffer);
                return false;
            }

            if (cmdBuffer is null || mTransMatrixList is null
                || InstanceMesh.OrNull() is not { } mesh || InstanceMaterial.OrNull() is not { } material)
            {
                return false;
            }

            GrassDraws.RecordBatches(cmdBuffer, mesh, SubMeshIndex, material, mTransMatrixList);
            return true;
        }

        private void UseShader(string name)
        {
            if (InstanceMaterial.OrNull() is { } material && Shader.Find(name) is { } shader)
            {
                material.Shader = shader;
            }
        }
    }
}
