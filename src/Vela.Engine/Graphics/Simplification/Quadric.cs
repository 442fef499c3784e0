namespace Vela.Engine.Graphics;

/// <summary>The weighted sum of squared distances to a set of planes. In double, as its terms nearly cancel.</summary>
internal struct Quadric
{
    private double _xx, _xy, _xz, _xw, _yy, _yz, _yw, _zz, _zw, _ww;

    /// <summary>Adds the plane through a point. The length of the normal is its weight.</summary>
    public void AddPlane(Vector3 point, Vector3 normal)
    {
        double weight = normal.Length();
        if (weight == 0)
        {
            return;
        }

        double x = normal.X, y = normal.Y, z = normal.Z;
        double w = -((x * point.X) + (y * point.Y) + (z * point.Z));
        _xx += x * x / weight;
        _xy += x * y / weight;
        _xz += x * z / weight;
        _xw += x * w / weight;
        _yy += y * y / weight;
        _yz += y * z / weight;
        _yw += y * w / weight;
        _zz += z * z / weight;
        _zw += z * w / weight;
        _ww += w * w / weight;
    }

    public void Add(in Quadric other)
    {
        _xx += other._xx;
        _xy += other._xy;
        _xz += other._xz;
        _xw += other._xw;
        _yy += other._yy;
        _yz += other._yz;
        _yw += other._yw;
        _zz += other._zz;
        _zw += other._zw;
        _ww += other._ww;
    }

    /// <summary>The planes' weights together.</summary>
    public readonly double Weight => _xx + _yy + _zz;

    public readonly double ErrorAt(Vector3 point)
    {
        double x = point.X, y = point.Y, z = point.Z;
        return (x * x * _xx) + (y * y * _yy) + (z * z * _zz) + _ww
            + (2 * ((x * y * _xy) + (x * z * _xz) + (y * z * _yz) + (x * _xw) + (y * _yw) + (z * _zw)));
    }
}
