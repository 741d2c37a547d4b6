/*
 * Holds the widgets and the timed sequences of the machine, while the other part of the class
 * decides when each runs. TryOpen calls Open once the prizes are granted, a click leads to
 * PlaySpin, and the last reel to stop calls Celebrate, which leads on to ShowInfoScreen. Release
 * calls RewindAnimations before it hides the holder. Everything runs on unscaled time, because the
 * game is paused meanwhile.
 */
namespace Tarnwick.Game;

// The machine's three acts: opening, spinning and dealing the cards. Rewinding them readies it for the next chest.
public sealed partial class SlotMachineUI
{
    const float PillarX = 400;
    const float CardStagger = 0.25f;
    const float FirstCardY = 400;
    const float CardPitch = 285;

    public UiRect holder = null!;
    public UiRect slotRect = null!;
    public UiRect spinButtonRect = null!;
    public UiRect ribbonRect = null!;
    public UiRect fadeGroup = null!;
    public UiRect slotUpperGroup = null!;
    public UiRect slotLowerGroup = null!;
    public UiRect continueGroup = null!;
    public UiRect mainGroup = null!;
    public UiImage glow = null!;
    public UiImage spinShadow = null!;
    public UiImage leftBase = null!;
    public UiImage rightBase = null!;
    public UiImage orb = null!;
    public UiImage midBase = null!;
    public UiImage slotGlow = null!;
    public UiText tapToText = null!;
    public UiDiorama uiParticle = null!;

    Sequence? openingSequence;
    Sequence? spinSequence;
    Sequence? infoSequence;
    Tween? shineRotateTween;
    Tween? slotGlowTween;
    Tween? textTween;

    static Tween Breathing(Tween tween) => tween.Looped(Tween.Forever, LoopMode.Yoyo).Eased(Ease.InOutQuad).Unscaled();

    void Open()
    {
        foreach (var slot in slots)
            slot.Prepare();
        holder.Active = true;
        RunArt.Play("chest");

        shineRotateTween = midBase.SweepShine(1).Looped(Tween.Forever, LoopMode.Yoyo).Eased(Ease.OutQuad).Unscaled();
        // The cabinet grows past its size to 1.1 and settles at 1, and the side bands overshoot by
        // 15 in the same way. The button comes on at 0.75 seconds, when the last inserts end.
        this.Renew(ref openingSequence)
            .Eased(Ease.OutQuad)
            .Insert(0, mainGroup.FadeTo(1, 0.2f))
            .Insert(0, glow.FadeTo(40f / 255, 0.2f))
            .Insert(0, slotRect.ScaleTo(1.1f, 0.3f))
            .Insert(0.2f, leftBase.SlideXTo(-PillarX - 15, 0.2f))
            .Insert(0.2f, rightBase.SlideXTo(PillarX + 15, 0.2f))
            .Insert(0.2f, orb.SlideYTo(12, 0.2f))
            .Insert(0.35f, slotRect.ScaleTo(1, 0.1f))
            .Insert(0.45f, leftBase.SlideXTo(-PillarX, 0.05f))
            .Insert(0.45f, rightBase.SlideXTo(PillarX, 0.05f))
            .Insert(0.45f, orb.SlideYTo(0, 0.05f))
            .Insert(0.45f, ribbonRect.SlideYTo(644, 0.3f))
            .Insert(0.45f, spinButtonRect.SlideYTo(-611.5f, 0.3f))
            .Insert(0.45f, fadeGroup.FadeTo(1, 0.3f))
            .OnComplete(EnableButton);
    }

    void PlaySpin(Action onPulled)
    {
        RunArt.Play("spin");
        // The throb takes 0.4 seconds out and back, and only then does onPulled assign the reels.
        // The button returns at 1.2 seconds, so a skip cannot come before the reels have their
        // prizes.
        this.Renew(ref spinSequence)
            .Eased(Ease.OutQuad)
            .Append(spinButtonRect.Throb(1.2f, 0.2f))
            .Join(slotRect.Throb(1.2f, 0.2f))
            .AppendCallback(onPulled)
            .AppendInterval(0.15f)
            .AppendCallback(() => slotGlowTween = Breathing(slotGlow.ScaleTo(1.2f, 0.5f)))
            .Append(spinButtonRect.ScaleTo(0, 0.35f))
            .Join(spinShadow.FadeTo(190f / 255, 0.35f))
            .Join(glow.FadeTo(0, 0.15f))
            .AppendInterval(0.3f)
            .AppendCallback(EnableButton)
            .Append(tapToText.FadeTo(1, 0.5f))
            .AppendCallback(() => textTween = Breathing(tapToText.TintTo(Color.White, 0.5f)));
    }

    void Celebrate()
    {
        uiParticle.Active = true;
        uiParticle.Play();
        RunArt.Play("jackpot");
        Tween.After(0.25f, ShowInfoScreen).Unscaled().For(this);
    }

    void ShowInfoScreen()
    {
        // The state stays Spinning until the last card is dealt, so a tap now would count as
        // another skip.
        button.Enabled = false;
        this.Renew(ref infoSequence)
            .Eased(Ease.OutQuad)
            .Join(fadeGroup.FadeTo(0, 0.15f))
            .Join(slotUpperGroup.FadeTo(0, 0.15f))
            .Join(slotLowerGroup.FadeTo(0, 0.15f));
        // Four cards land at 400, 115, -170 and -455, each starting 0.25 seconds after the one
        // before.
        foreach (var (i, slot) in slots.Index())
            slot.InfoAnimation(CardStagger * i, FirstCardY - CardPitch * i);
    }

    void RewindAnimations()
    {
        // These loop forever and are made anew for each chest, so they are put back to their start
        // and then dropped.
        foreach (var endless in (Tween?[])[shineRotateTween, slotGlowTween, textTween])
        {
            endless?.Rewind();
            endless?.Kill();
        }

        // Undone from last to first, since the acts share widgets. The opening takes fadeGroup
        // from 0 to 1 and the cards take it back to 0; rewinding the cards gives 1, then the
        // opening gives 0. The other way round, it would be left at 1.
        foreach (var slot in slots)
            slot.RewindInfoSequence();
        infoSequence?.Rewind();
        foreach (var slot in slots)
            slot.RewindSpinSequence();
        spinSequence?.Rewind();
        openingSequence?.Rewind();

        // InfoFinished fades this in with a tween outside the sequences, so no rewind resets it.
        continueGroup.Alpha = 0;
        uiParticle.Stop();
        uiParticle.Active = false;
    }
}
