namespace Tarnwick.Game;

/// <summary>What one cell of the stage road shows.</summary>
public readonly record struct ScrollerData(int stageId);

/// <summary>A cell of the stage road: the picture that stands in for an island while it is out of the water.</summary>
public sealed class StageImage : UiBehaviour
{
    public const float SideScale = 0.6f;
    public const float RaisedLockY = 150;
    public const float SunkLockY = -50;

    public UiImage image = null!;
    public UiRect lockRt = null!;

    public void SetData(ScrollerData data)
    {
        image.KillTweens();
        lockRt.KillTweens();
        (image.Sprite, image.Visible, image.AnchoredX) = (MenuArt.Island(data.stageId), true, 0);
        image.Scaled(SideScale);
        (lockRt.Active, lockRt.AnchoredY) = (!PlayerData.Current.IsStageUnlocked(data.stageId), RaisedLockY);
    }
}
