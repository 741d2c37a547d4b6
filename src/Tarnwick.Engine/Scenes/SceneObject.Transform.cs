namespace Tarnwick.Engine;

public partial class SceneObject
{
    Vec3 _localPosition;
    Quat _localRotation = Quat.Identity;
    Vec3 _localScale = Vec3.One;

    Vec3 _position;
    Quat _rotation;
    Vec3 _scale;
    bool _worldIsStale = true;

    /// <summary>Virtual so that a UI rectangle can keep its anchored position in step.</summary>
    public virtual Vec3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidateWorld();
        }
    }

    public Quat LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            InvalidateWorld();
        }
    }

    public Vec3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidateWorld();
        }
    }

    [NotCopied]
    public Vec3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quat.Euler(value);
    }

    [NotCopied]
    public Vec3 Position
    {
        get => Fresh()._position;
        set => LocalPosition = _parent?.ToLocal(value) ?? value;
    }

    [NotCopied]
    public Quat Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = _parent is null ? value : _parent.Rotation.Inverse * value;
    }

    [NotCopied]
    public Vec3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The product of the scales above it, axis by axis; there is no shear.</summary>
    public Vec3 WorldScale => Fresh()._scale;

    public Vec3 Forward => Rotation * Vec3.Forward;
    public Vec3 Right => Rotation * Vec3.Right;
    public Vec3 Up => Rotation * Vec3.Up;

    public Vec3 ToWorld(Vec3 localPoint) => Fresh()._position + _rotation * (_scale * localPoint);

    public Vec3 ToLocal(Vec3 worldPoint) => Divide(Fresh()._rotation.Inverse * (worldPoint - _position), _scale);

    public void LookAt(Vec3 point, Vec3 up) => Rotation = Quat.LookRotation(point - Position, up);

    /// <summary>Turns it about its own axes.</summary>
    public void Rotate(Vec3 eulerAngles) => LocalRotation = (_localRotation * Quat.Euler(eulerAngles)).Normalized;

    void PlaceInWorld(Vec3 position, Quat rotation, Vec3 scale)
    {
        LocalScale = _parent is null ? scale : Divide(scale, _parent.WorldScale);
        Rotation = rotation;
        Position = position;
    }

    // A stale object's descendants are stale already, so a second write in a frame costs nothing.
    void InvalidateWorld()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        foreach (var child in _children)
            child.InvalidateWorld();
    }

    SceneObject Fresh()
    {
        if (Volatile.Read(ref _worldIsStale))
            ComputeWorld();
        return this;
    }

    // Drawables are culled on several threads, which can meet at an object that they share. Each works out the same
    // world, and the flag is cleared only once it is written, so that none reads it half made.
    void ComputeWorld()
    {
        if (_parent is not { } parent)
            (_position, _rotation, _scale) = (_localPosition, _localRotation, _localScale);
        else
        {
            _position = parent.ToWorld(_localPosition);
            _rotation = parent._rotation * _localRotation;
            _scale = parent._scale * _localScale;
        }
        Volatile.Write(ref _worldIsStale, false);
    }

    static Vec3 Divide(Vec3 a, Vec3 b) =>
        new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y, b.z == 0 ? 0 : a.z / b.z);
}
