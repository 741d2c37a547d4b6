namespace Tarnwick.Game;

/// <summary>What one play is worth in each good, as a line over the stage number: see <see cref="MetaConverter"/>.</summary>
public sealed class ConverterValues
{
    public float Gold_coef;
    public float Gold_intercept;
    public float Exp_coef;
    public float Exp_intercept;
    public float Blueprint_coef;
    public float Blueprint_intercept;
    public float SilverKey_coef;
    public float SilverKey_intercept;
}
