using System.Globalization;

namespace VelaFramework;

public sealed partial class GrassSystem
{
    /// <summary>
    /// One reduced grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one
    /// mesh from a command buffer of its own before the UI, and rebuilt only when its shape changes or it asks for it.
    /// </summary>
    public sealed class InstanceModule : GrassLayer
    {
        public const string IndirectShaderName = "Kes/Standard/GrassIndirect";
        public const string DirectShaderName = "Kes/Standard/GrassDirect";
        public const string CommandBufferPrefix = "drawGrass";

        /// <summary>What every rebuild gives the material's "_GrassDensity", whatever <see cref="GrassLayer.Density"/> is.</summary>
        public const float GrassDensityValue = 0.5f;

        /// <summary>A request to rebuild on the next frame; every rebuild clears it.</summary>
        public bool isForceUpdate;

        /// <summary>Adds a point half a cell on after each cell near the centre, where the grass would look thin.</summary>
        [Stored] public bool isMissFill;

        public int GrassDensityId;

        public int _RepeatRate;

        /// <summary>The layer's name, and that of its command buffer.</summary>
        public string indexName = "";

        private bool IsUpToDate => !isForceUpdate && HasRebuiltShape;

        public void Initialization(int index)
        {
            indexName = CommandBufferPrefix + index.ToString(CultureInfo.InvariantCulture);
            GrassDensityId = ShaderId.Of("_GrassDensity");
            _RepeatRate = ShaderId.Of("_RepeatRate");
            UseShader(InstanceMaterial.OrNull(), Indirect ? IndirectShaderName : DirectShaderName);
            OpenDraws(indexName);
            if (Indirect)
            {
                UpdateBuffers();
            }
            else
            {
                UpdateBuffersDirect();
            }

            bufferInited = false;
        }

        /// <summary>Rebuilds when needed and records the layer's draw again after a rebuild.</summary>
        public void Update()
        {
            bool rebuilt = Indirect ? UpdateBuffers() : UpdateBuffersDirect();
            MatrixLength = mTransMatrixList?.Count ?? 0;
            if (rebuilt && InstanceCount <= 0)
            {
                GrassDraws.RecordNothing(cmdBuffer);
            }

            ReportMissingMesh((rebuilt || !bufferInited) && InstanceCount > 0 && Record());
        }

        /// <summary>Selects the cells again and uploads them; false when nothing was rebuilt.</summary>
        public bool UpdateBuffers()
        {
            if (mArgsBuffer is null || IsUpToDate)
            {
                return false;
            }

            Material? material = BeginRebuild();
            if (material is not null)
            {
                material.SetFloat(_RepeatRate, RepeatRate);
                material.SetKeyword(DitherKeyword, true);
            }

            UploadCells(ReducedGrassCells.Select(this, indirect: true), mArgsBuffer);
            return true;
        }

        /// <summary>Selects the cells again and lays them out in batches of matrices; false when nothing was rebuilt.</summary>
        public bool UpdateBuffersDirect()
        {
            if (IsUpToDate)
            {
                return false;
            }

            BeginRebuild();
            LayOutBatches(ReducedGrassCells.Select(this, indirect: false));
            return true;
        }

        private Material? BeginRebuild()
        {
            isForceUpdate = false;
            Material? material = InstanceMaterial.OrNull();
            material?.SetFloat(GrassDensityId, GrassDensityValue);
            return material;
        }

        private bool Record()
        {
            if (cmdBuffer is null || InstanceMesh.OrNull() is not { } mesh || InstanceMaterial.OrNull() is not { } material)
            {
                return false;
            }

            if (Indirect && mArgsBuffer is not null)
            {
                GrassDraws.RecordIndirect(cmdBuffer, mesh, SubMeshIndex, material, mArgsBuffer);
            }
            else if (!Indirect && mTransMatrixList is not null)
            {
                GrassDraws.RecordBatches(cmdBuffer, mesh, SubMeshIndex, material, mTransMatrixList);
            }
            else
            {
                return false;
            }

            bufferInited = true;
            return true;
        }

        // The lookup's result is taken as it is: a missing shader leaves the material without one.
        private static void UseShader(Material? material, string name)
        {
            if (material is not null)
            {
                material.Shader = ShaderEx.Find(name);
            }
        }
    }
}
