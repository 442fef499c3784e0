using System.Globalization;
using Vela.Client.Pipeline;

namespace VelaFramework;

public sealed partial class GrassGenerator
{
    /// <summary>
    /// One grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one mesh
    /// from a command buffer of its own before the UI. It is rebuilt only when its shape changes or a rebuild is forced.
    /// </summary>
    public sealed class InstanceModule
    {
        public const string IndirectShaderName = "Kes/Grass/Instanced";
        public const string DirectShaderName = "Kes/Grass/DirectInstanced";
        public const string DitherKeyword = "_DITHER_ON";
        public const string MissingMeshMessage = "草原模型或材质丢失";

        /// <summary>The engine's limit for one instanced draw.</summary>
        public const int MaxBatchSize = 1023;

        /// <summary>Bytes of one cell of the position buffer: x, y, z and the fade weight.</summary>
        public const int PositionStride = GrassDraws.PositionStride;

        private static readonly int RepeatRateId = ShaderId.Of("_RepeatRate");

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

        /// <summary>The fade weight: 0 none, 1 falling outward, 2 rising outward.</summary>
        [Stored] public int Dither;

        [Stored] public bool Indirect = true;

        public List<Matrix4[]>? mTransMatrixList;

        public int MatrixLength;

        public CommandBuffer? cmdBuffer;

        public bool bufferInited;

        public List<Vector4> posBuffer = [];

        private string _name = "";

        private int Radius => StartRadias + Thickness;

        private bool IsUpToDate => Density == mCachedDensity && Radius == mCachedRadias && mHideAngle == mCachedHideAngle;

        private static bool ShowsAll => IsMaskGening || (Instance.OrNull()?.isShowAll ?? false);

        public void Initialization(int index)
        {
            _name = "grass " + index.ToString(CultureInfo.InvariantCulture);
            mCachedDensity = mCachedRadias = -1;
            Dither = 0;
            if (InstanceMaterial.OrNull() is { } material)
            {
                material.EnableInstancing = true;
            }

            if (Indirect)
            {
                UseShader(IndirectShaderName);
                mArgsBuffer = new ComputeBuffer(1, args.Length * sizeof(uint), ComputeBufferType.IndirectArguments);
                cmdBuffer = CameraCommandBufferEvent.AddCommandBuffer(_name, CommandBufferEventType.BeforeUI);
                UpdateBuffers(false);
            }
            else
            {
                UseShader(DirectShaderName);
                mTransMatrixList = [];
                cmdBuffer = CameraCommandBufferEvent.AddCommandBuffer(_name, CommandBufferEventType.BeforeUI);
                UpdateBuffersDirect(false);
            }
        }

        /// <summary>Rebuilds when needed and records the layer's draw.</summary>
        public void Update(bool isForceUpdate)
        {
            bool recorded = Indirect ? RecordIndirect(isForceUpdate) : RecordDirect(isForceUpdate);
            if (!recorded && (InstanceMesh.OrNull() is null || InstanceMaterial.OrNull() is null))
            {
                Log.Error(MissingMeshMessage);
            }
        }

        /// <summary>Selects the cells again and uploads them; false when nothing was rebuilt.</summary>
        public bool UpdateBuffers(bool isForceUpdate)
        {
            if (mArgsBuffer is null || (!isForceUpdate && IsUpToDate))
            {
                return false;
            }

            if (InstanceMaterial.OrNull() is { } material)
            {
                material.SetFloat(RepeatRateId, RepeatRate);
                material.SetKeyword(DitherKeyword, Dither != 0);
            }

            List<Vector4> cells = GrassCells.SelectIndirect(this, ShowsAll);
            InstanceCount = cells.Count;
            GrassDraws.ReplaceCells(ref mPositionBuffer, cells, InstanceMaterial, InstanceMesh, SubMeshIndex, args, mArgsBuffer);

            RememberShape();
            return true;
        }

        /// <summary>Selects the cells again and lays them out in batches of matrices.</summary>
        public void UpdateBuffersDirect(bool isForceUpdate)
        {
            if (!isForceUpdate && IsUpToDate)
            {
                return;
            }

            mTransMatrixList ??= [];
            posBuffer = GrassCells.SelectDirect(this, ShowsAll);
            InstanceCount = posBuffer.Count;
            GrassDraws.FillBatches(mTransMatrixList, posBuffer, MaxBatchSize);

            RememberShape();
        }

        /// <summary>Releases the GPU buffers and batches, and hands the command buffer back to the pipeline.</summary>
        public void Destroy()
        {
            bufferInited = false;
            GrassDraws.Release(ref mPositionBuffer, ref mArgsBuffer, ref mTransMatrixList, ref cmdBuffer);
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

        private void RememberShape() => (mCachedDensity, mCachedRadias, mCachedHideAngle) = (Density, Radius, mHideAngle);

        private void UseShader(string name)
        {
            if (InstanceMaterial.OrNull() is { } material && Shader.Find(name) is { } shader)
            {
                material.Shader = shader;
            }
        }
    }
}
