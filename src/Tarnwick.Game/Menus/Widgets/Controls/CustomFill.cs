namespace Tarnwick.Game;

/// <summary>Keeps a rectangle as wide as the filled part of an image.</summary>
public sealed class CustomFill : UiBehaviour
{
    public UiImage image = null!;
    public UiRect rt = null!;
    public float fullWidth;
    public bool manualUpdate;

    float lastFillAmount;

    public void ManualUpdate(float fillAmount) =>
        rt.SizeDelta = rt.SizeDelta with { x = fullWidth * Maths.Clamp01(fillAmount) };

    protected override void OnUpdate()
    {
        if (manualUpdate || image.FillAmount == lastFillAmount)
            return;
        lastFillAmount = image.FillAmount;
        ManualUpdate(lastFillAmount);
    }
}
