using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>How a picture, or a part of one, is displaced at one moment of a motion.</summary>
/// <param name="X">Forward, in heights of the picture.</param>
/// <param name="Y">Up, in heights of the picture.</param>
/// <param name="Rotate">Degrees clockwise.</param>
/// <param name="Lean">How far forward the top is pushed while the feet stay put, per unit of height.</param>
public readonly record struct Pose(
    float X,
    float Y,
    float ScaleX,
    float ScaleY,
    float Rotate,
    float Lean,
    float Alpha,
    float Flash
)
{
    public static readonly Pose Rest = new(0, 0, 1, 1, 0, 0, 1, 0);

    public Pose With(in Pose other) =>
        new(
            X + other.X,
            Y + other.Y,
            ScaleX * other.ScaleX,
            ScaleY * other.ScaleY,
            Rotate + other.Rotate,
            Lean + other.Lean,
            Alpha * other.Alpha,
            MathF.Max(Flash, other.Flash)
        );

    public Pose Toward(in Pose other, float share) =>
        new(
            float.Lerp(X, other.X, share),
            float.Lerp(Y, other.Y, share),
            float.Lerp(ScaleX, other.ScaleX, share),
            float.Lerp(ScaleY, other.ScaleY, share),
            float.Lerp(Rotate, other.Rotate, share),
            float.Lerp(Lean, other.Lean, share),
            float.Lerp(Alpha, other.Alpha, share),
            float.Lerp(Flash, other.Flash, share)
        );

    internal Matrix3x2 ToMatrix(float height, Vector2 joint)
    {
        var matrix = new Matrix3x2(ScaleX, 0, Lean * ScaleY, ScaleY, 0, 0);
        if (Rotate != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotate));
        matrix.Translation = joint - Vector2.TransformNormal(joint, matrix) + new Vector2(X, Y) * height;
        return matrix;
    }
}
