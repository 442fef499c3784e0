using System.Diagnostics.CodeAnalysis;
using Vela.Client.Voxel;

[SuppressMessage("Design", "CA1050", Justification = "Content knows the component by its bare name.")]
public sealed partial class VoxelRaycast
{
    /// <summary>
    /// Walks the line from <paramref name="p1f"/> to <paramref name="p2f"/> over the columns, at mini-cell precision
    /// across and with the height interpolated per column, and stops at the first solid voxel at the line's height.
    /// </summary>
    /// <param name="mini">Gets the points where the walk enters each column, in mini cells, the start first.</param>
    /// <param name="list">Gets the columns entered along the major axis as (x, height, z), the start first.</param>
    /// <param name="list2">Gets the columns entered through a corner, as (x, z).</param>
    /// <returns>
    /// <paramref name="p2f"/> when nothing is hit. At a hit along x, the corner of the last free column before it;
    /// along z, the hit column's own corner. The start's mini cell for an end outside the grid; the start column's
    /// corner when the start is solid.
    /// </returns>
    public Vector3 Bresenhamline6(Vector3 p1f, Vector3 p2f, List<Int3> mini, List<Int3> list, List<Int2> list2)
    {
        VoxelColliderSpace space = VoxelCollides;
        Int3 start = space.GetVoxelPositionMini(p1f);
        Int3 end = space.GetVoxelPositionMini(p2f);
        if (!IsInsideMini(space, start) || !IsInsideMini(space, end))
        {
            return space.GetWorldPointMini(start);
        }

        var column = new Int3(start.X / MiniLine.Size, start.Y, start.Z / MiniLine.Size);
        if (GetVoxel(SpanOf(space, column), start.Y) is { isWall: true })
        {
            return space.GetWorldPoint(column);
        }

        list.Add(column);
        mini.Add(start);
        return new MiniLine(this, space, start, end, mini, list, list2).Walk() ?? p2f;
    }

    private static bool IsInsideMini(VoxelColliderSpace space, Int3 point) =>
        point.X >= 0 && point.Z >= 0 && point.X < MiniLine.Size * space.widthX && point.Z < MiniLine.Size * space.widthZ;

    /// <summary>
    /// One walk, told along its major axis (the one of the longer run in mini cells; z on a tie) and its minor one.
    /// </summary>
    private sealed class MiniLine
    {
        public const int Size = VoxelColliderSpace.MINI_SIZE;

        private readonly VoxelRaycast _owner;
        private readonly VoxelColliderSpace _space;
        private readonly List<Int3> _mini;
        private readonly List<Int3> _list;
        private readonly List<Int2> _list2;
        private readonly bool _xMajor;
        private readonly int _majorSign;
        private readonly int _minorSign;
        private readonly int _run;
        private readonly int _across;
        private readonly int _columnDelta;
        private readonly int _firstBorder;
        private readonly int _endOffset;
        private readonly int _endMini;
        private readonly int _endMinorColumn;
        private readonly int _baseY;
        private readonly int _dy;

        // Where the walk is: the column along each axis, the mini cells into the minor column, and the height of
        // the column entered last, at which corner columns are tested.
        private int _major;
        private int _minor;
        private int _minorMini;
        private int _height;
        private int _remainder;

        public MiniLine(VoxelRaycast owner, VoxelColliderSpace space, Int3 start, Int3 end, List<Int3> mini, List<Int3> list, List<Int2> list2)
        {
            (_owner, _space, _mini, _list, _list2) = (owner, space, mini, list, list2);
            _xMajor = Math.Abs(end.X - start.X) > Math.Abs(end.Z - start.Z);
            (int startMajor, int startMinor) = Along(start);
            (int endMajor, int endMinor) = Along(end);
            (_run, _across) = (Math.Abs(endMajor - startMajor), Math.Abs(endMinor - startMinor));
            _majorSign = endMajor > startMajor ? 1 : -1;
            _minorSign = endMinor >= startMinor ? 1 : -1;
            (_major, _minor) = (startMajor / Size, startMinor / Size);
            _columnDelta = endMajor / Size - _major;
            int offset = startMajor % Size;
            _firstBorder = _majorSign == 1 ? Size - offset : offset;
            _endMini = endMajor % Size;
            _endMinorColumn = endMinor / Size;
            _endOffset = _majorSign == 1 ? _endMini : Size - _endMini;
            _minorMini = startMinor % Size;
            _dy = end.Y - start.Y;
            _baseY = start.Y - Divide(_major * _dy, _columnDelta);
            _height = start.Y;
        }

        /// <summary>Where the walk stopped, or none when it reached the end.</summary>
        public Vector3? Walk()
        {
            if (_columnDelta == 0)
            {
                // Both ends share the major column: no step along it, at most the crossing into the end's row.
                AdvanceBy(_across);
                return CrossMinorBorder(lastStretch: true);
            }

            // To the first border the advance across is rounded to the nearest mini cell, then carried exactly.
            Vector3? hit = Advance(_firstBorder * 2 * _across + _run) ?? EnterMajor(first: true);
            for (int i = 1; hit == null && i < Math.Abs(_columnDelta); i++)
            {
                hit = Advance(_remainder + 2 * Size * _across) ?? EnterMajor(first: false);
            }

            if (hit != null)
            {
                return hit;
            }

            AdvanceBy(Divide(_remainder + _endOffset * 2 * _across, 2 * _run));
            return CrossMinorBorder(lastStretch: true);
        }

        private (int Major, int Minor) Along(Int3 point) => _xMajor ? (point.X, point.Z) : (point.Z, point.X);

        private Int3 Point(int major, int height, int minor) => _xMajor ? new Int3(major, height, minor) : new Int3(minor, height, major);

        /// <summary>The line's height over a column: the start's height at the start column, about the end's at the end column.</summary>
        private int HeightOf(int major) => _baseY + Divide(major * _dy, _columnDelta);

        private static int Divide(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

        /// <summary>Moves across by a share of one stretch, keeps the remainder, and crosses a row border when reached.</summary>
        private Vector3? Advance(int doubledShare)
        {
            AdvanceBy(Divide(doubledShare, 2 * _run));
            _remainder = _run == 0 ? 0 : doubledShare % (2 * _run);
            return CrossMinorBorder(lastStretch: false);
        }

        private void AdvanceBy(int miniCells) => _minorMini += _minorSign * miniCells;

        /// <summary>Enters the corner column when the line passes into the next row before the next major border.</summary>
        private Vector3? CrossMinorBorder(bool lastStretch)
        {
            // Past the end's row the line touches no other; the rounded advance may still reach its border.
            if (_minor == _endMinorColumn || (_minorSign > 0 ? _minorMini < Size : _minorMini > 0))
            {
                return null;
            }

            Int3 corner = Point(_major, _height, _minor + _minorSign);
            _list2.Add(new Int2(corner.X, corner.Z));
            if (lastStretch && _xMajor && _minorSign > 0)
            {
                _mini.Add(Point(Size * _major + _endMini, _height, Size * _minor + _minorMini));
            }

            if (Test(corner) is { } hit)
            {
                return hit;
            }

            _minor += _minorSign;
            _minorMini -= _minorSign * Size;
            return null;
        }

        /// <summary>Steps into the next column along the major axis.</summary>
        private Vector3? EnterMajor(bool first)
        {
            _major += _majorSign;
            _height = HeightOf(_major);
            Int3 column = Point(_major, _height, _minor);

            // Moving along x with z rising, every column after the first is tested before it is recorded.
            bool testFirst = !first && _xMajor && _minorSign > 0;
            if (testFirst && Test(column) is { } early)
            {
                return early;
            }

            _list.Add(column);
            _mini.Add(Point(Size * _major + (_majorSign == 1 ? 0 : Size), _height, Size * _minor + _minorMini));
            return testFirst ? null : Test(column);
        }

        /// <summary>A hit when the column's voxel at the height is solid. A column outside the grid holds nothing.</summary>
        private Vector3? Test(Int3 column)
        {
            if (!IsInside(_space, column) || _owner.GetVoxel(SpanOf(_space, column), column.Y, null, default) is not { isWall: true })
            {
                return null;
            }

            Vector3 corner = _space.GetWorldPoint(column);
            return _xMajor ? corner - new Vector3(_space.cs * _majorSign, 0, 0) : corner;
        }
    }
}
