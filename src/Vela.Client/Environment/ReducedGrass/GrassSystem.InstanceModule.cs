using System.Globalization;
using Vela.Client.Pipeline;

namespace VelaFramework;

public sealed partial class GrassSystem
{
    /// <summary>
    /// One reduced grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one
    /// mesh from a command buffer of its own before the UI, and rebuilt only when its shape changes or it asks for it.
    /// </summary>
    public sealed class InstanceModule
    {
        public const string IndirectShaderName = "Kes/Standard/GrassIndirect";
        public const string DirectShaderName = "Kes/Standard/GrassDirect";
        public const string DitherKeyword = "_DITHER_ON";
        public const string MissingMeshMessage = "草原模型或材质丢失";
        public const string CommandBufferPrefix = "drawGrass";

        /// <summary>The engine's limit for one instanced draw.</summary>
        public const int MaxBatchSize = 1023;

        /// <summary>Bytes of one cell of the position buffer: x, y, z and the fade weight.</summary>
        public const int PositionStride = GrassDraws.PositionStride;

        /// <summary>What every rebuild gives the material's "_GrassDensity", whatever <see cref="Density"/> is.</summary>
        public const float GrassDensityValue = 0.5f;

        /// <summary>A request to rebuild on the next frame; every rebuild clears it.</summary>
        public bool isForceUpdate;

        /// <summary>The near disc's radius, as a fraction of the outer radius.</summary>
        [Stored] public float mRadiasRonde = 0.5f;

        /// <summary>The cosine of the half-angle of the forward sector.</summary>
        [Stored] public float mHideAngle = 0.51f;

        /// <summary>Only compared with its value at the last rebuild: a change forces one.</summary>
        [Stored] public int Density = 2;

        /// <summary>The inner radius, in cells.</summary>
        [Stored] public int StartRadias;

        /// <summary>The ring's width in cells; the outer radius is <see cref="StartRadias"/> plus this.</summary>
        [Stored] public int Thickness = 30;

        public int InstanceCount;

        [Stored] public Mesh? InstanceMesh;

        [Stored] public Material? InstanceMaterial;

        [Stored] public int SubMeshIndex;

        public int mCachedDensity = -1;
        public int mCachedRadias = -1;
        public float mCachedHideAngle = -1;

        public ComputeBuffer? mPositionBuffer;
        public ComputeBuffer? mArgsBuffer;

        /// <summary>Index count, instance count, first index, base vertex and first instance.</summary>
        public uint[] args = new uint[5];

        [Stored] public float RepeatRate = 0.7f;

        /// <summary>The fade weight of indirect cells: 0 none, 1 falling outward, 2 rising outward.</summary>
        [Stored] public int Dither;

        /// <summary>The layer's current draw mode.</summary>
        [Stored] public bool Indirect = true;

        public List<Matrix4[]>? mTransMatrixList;

        public int MatrixLength;

        /// <summary>Adds a point half a cell on after each cell near the centre, where the grass would look thin.</summary>
        [Stored] public bool isMissFill;

        public int GrassDensityId;

        public int _RepeatRate;

        public CommandBuffer? cmdBuffer;

        public bool bufferInited;

        /// <summary>The layer's name, and that of its command buffer.</summary>
        public string indexName = "";

        public List<Vector4> posBuffer = [];

        private int Radius => StartRadias + Thickness;

        private bool IsUpToDate =>
            !isForceUpdate && Density == mCachedDensity && Radius == mCachedRadias && mHideAngle == mCachedHideAngle;

        public void Initialization(int index)
        {
            indexName = CommandBufferPrefix + index.ToString(CultureInfo.InvariantCulture);
            mCachedDensity = mCachedRadias = -1;
            GrassDensityId = ShaderId.Of("_GrassDensity");
            _RepeatRate = ShaderId.Of("_RepeatRate");
            Material? material = InstanceMaterial.OrNull();
            if (material is not null)
            {
                material.EnableInstancing = true;
            }

            if (Indirect)
            {
                UseShader(material, IndirectShaderName);
                mArgsBuffer = new ComputeBuffer(1, args.Length * sizeof(uint), ComputeBufferType.IndirectArguments);
                cmdBuffer = CameraCommandBufferEvent.AddCommandBuffer(indexName, CommandBufferEventType.BeforeUI);
                UpdateBuffers();
            }
            else
            {
                UseShader(material, DirectShaderName);
                mTransMatrixList = [];
                cmdBuffer = CameraCommandBufferEvent.AddCommandBuffer(indexName, CommandBufferEventType.BeforeUI);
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

            bool recorded = (rebuilt || !bufferInited) && InstanceCount > 0 && Record();
            if (!recorded && (InstanceMesh.OrNull() is null || InstanceMaterial.OrNull() is null))
            {
                Log.Error(MissingMeshMessage);
            }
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

            List<Vector4> cells = ReducedGrassCells.Select(this, indirect: true);
            InstanceCount = cells.Count;
            GrassDraws.ReplaceCells(ref mPositionBuffer, cells, InstanceMaterial, InstanceMesh, SubMeshIndex, args, mArgsBuffer);

            RememberShape();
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
            mTransMatrixList ??= [];
            posBuffer = ReducedGrassCells.Select(this, indirect: false);
            InstanceCount = posBuffer.Count;
            GrassDraws.FillBatches(mTransMatrixList, posBuffer, MaxBatchSize);

            RememberShape();
            return true;
        }

        /// <summary>Releases the GPU buffers and batches, and hands the command buffer back to the pipeline.</summary>
        public void Destroy()
        {
            bufferInited = false;
            GrassDraws.Release(ref mPositionBuffer, ref mArgsBuffer, ref mTransMatrixList, ref cmdBuffer);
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

        private void RememberShape() => (mCachedDensity, mCachedRadias, mCachedHideAngle) = (Density, Radius, mHideAngle);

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
