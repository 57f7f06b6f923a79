namespace Onlooker.Engine;

// The scene is flat: x and y go through an affine matrix, and depth is only scaled and summed. A turn about x or y
// squashes the picture, so half a turn mirrors it, and leaves the children's depth order as it is.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localAngles;
    private Matrix3x2 _toWorld;
    private float _worldZ;
    private float _worldScaleZ;
    private bool _placementKnown;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition)
            {
                _localPosition = value;
                InvalidatePlacement();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
            {
                Reshape(ref _localScale, value);
            }
        }
    }

    /// <summary>Degrees about x, y and z, read back as they were set. A flip is (0, 180, 0).</summary>
    public Vector3 LocalAngles
    {
        get => _localAngles;
        set
        {
            if (value != _localAngles)
            {
                Reshape(ref _localAngles, value);
            }
        }
    }

    /// <summary>The world position. What was set reads back bit for bit until an ancestor moves.</summary>
    public Vector3 Position
    {
        get => new(ToWorld.M31, _toWorld.M32, _worldZ);
        set
        {
            var current = Position;
            var local = Parent?.WorldToLocal(value) ?? value;
            var isTurned = Parent != null && (Parent.ToWorld.M12 != 0 || Parent.ToWorld.M21 != 0);
            LocalPosition = new Vector3(
                Settle(local.X, _localPosition.X, !isTurned && value.X == current.X),
                Settle(local.Y, _localPosition.Y, !isTurned && value.Y == current.Y),
                Settle(local.Z, _localPosition.Z, value.Z == current.Z));
            PinTo(value);

            static float Settle(float wanted, float old, bool unchanged) => unchanged || !float.IsFinite(wanted) ? old : wanted;
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Z { get => Position.Z; set => Position = Position with { Z = value }; }

    public float LocalX { get => _localPosition.X; set => LocalPosition = _localPosition with { X = value }; }

    public float LocalY { get => _localPosition.Y; set => LocalPosition = _localPosition with { Y = value }; }

    public float LocalZ { get => _localPosition.Z; set => LocalPosition = _localPosition with { Z = value }; }

    /// <summary>The local angle about z, anticlockwise.</summary>
    public float Turn { get => _localAngles.Z; set => LocalAngles = _localAngles with { Z = value }; }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector3 WorldScale => _localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>Takes local x and y to the world's.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            if (!_placementKnown)
            {
                ComputePlacement();
            }

            return _toWorld;
        }
    }

    private float WorldTurn => Turn + (Parent?.WorldTurn ?? 0);

    /// <summary>Sets the world x and y and keeps the depth.</summary>
    public void MoveTo(float x, float y) => Position = new Vector3(x, y, Z);

    /// <summary>Sets the local x and y and keeps the depth.</summary>
    public void MoveLocalTo(float x, float y) => LocalPosition = new Vector3(x, y, LocalZ);

    public Vector3 LocalToWorld(Vector3 point) => new(Vector2.Transform(point.AsVector2(), ToWorld), _worldZ + point.Z * _worldScaleZ);

    /// <summary>The components are not finite where the object is scaled to nothing.</summary>
    public Vector3 WorldToLocal(Vector3 point)
    {
        var m = ToWorld;
        var offset = point - Position;
        var flat = m.M12 == 0 && m.M21 == 0
            ? new Vector2(offset.X / m.M11, offset.Y / m.M22)
            : new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / m.GetDeterminant();
        return new Vector3(flat, offset.Z / _worldScaleZ);
    }

    private void Reshape(ref Vector3 setting, Vector3 value)
    {
        var position = Position;
        setting = value;
        InvalidatePlacement();
        PinTo(position);
    }

    /// <summary>Replaces the computed world position, which may be a rounding away from the one that is meant.</summary>
    private void PinTo(Vector3 position)
    {
        if (Position != position)
        {
            InvalidatePlacement();
            ComputePlacement();
            (_toWorld.M31, _toWorld.M32, _worldZ) = (position.X, position.Y, position.Z);
        }
    }

    private void KeepInWorld(Vector3 position, Vector3 scale, float turn)
    {
        var local = scale / (Parent?.WorldScale ?? Vector3.One);
        _localScale = new Vector3(OrOne(local.X), OrOne(local.Y), OrOne(local.Z));
        _localAngles.Z = turn - (Parent?.WorldTurn ?? 0);
        InvalidatePlacement();
        Position = position;

        static float OrOne(float factor) => float.IsFinite(factor) ? factor : 1;
    }

    private void ComputePlacement()
    {
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_localAngles != Vector3.Zero)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localAngles.Z))
                * Matrix3x2.CreateScale(float.CosPi(_localAngles.Y / 180), float.CosPi(_localAngles.X / 180));
        }

        local.Translation = _localPosition.AsVector2();
        _toWorld = Parent == null ? local : local * Parent.ToWorld;
        _worldZ = Parent == null ? _localPosition.Z : Parent._worldZ + _localPosition.Z * Parent._worldScaleZ;
        _worldScaleZ = _localScale.Z * (Parent?._worldScaleZ ?? 1);
        _placementKnown = true;
    }

    private void InvalidatePlacement()
    {
        if (!_placementKnown)
        {
            return; // then nothing below is known either
        }

        _placementKnown = false;
        foreach (var child in _children)
        {
            child.InvalidatePlacement();
        }
    }
}
