namespace Tarnwick.Game;

/// <summary>Lasting arcs that grow toward an enemy and hurt it in ticks.</summary>
public static class Channels
{
    const float TickSeconds = 0.2f;
    const float GrowthPerSecond = 5;
    const float StartGap = 0.2f;

    /// <summary>The arc's tip is drawn this high, in front of what it strikes.</summary>
    const float TipHeight = -2;

    /// <summary>Far enough that the view turns the same way wherever it stands.</summary>
    const float LookDistance = 10000;

    public static GameEntity Create(SpellPart part, Vec3 position)
    {
        var channel = part.Create();
        channel.AddStartTime(part.Caster.Now);
        return (part with { Physics = null }).Place(channel, position);
    }

    /// <summary>Keeps a channel from the hero on its target, or breaks it for want of one within reach.</summary>
    /// <param name="channelCount">From two on, they are dealt out between the two closest enemies.</param>
    /// <param name="everyLine">Whether it is drawn with all the lines of its visual, or only the first.</param>
    /// <returns>The ground below its tip; null if it broke.</returns>
    public static Vec3? Hold(Caster caster, GameEntity channel, int channelCount, bool everyLine = false)
    {
        var target = caster.TargetOf(channel) ?? Retarget(caster, channel, channelCount, everyLine);
        if (target is null || target.distanceToPlayerSqr.value >= Caster.Reach * Caster.Reach)
        {
            channel.gettingDestroyed = true;
            return null;
        }

        var source = caster.Source;
        var age = caster.Now - channel.startTime.value;
        var growth = age * GrowthPerSecond * GameDebugOptions.Instance.ChannelLightningLineSpeed;
        var tip = Vec3.Lerp(source, target.position.value, growth);
        Aim(channel, source, target.position.value);
        Draw(channel, channel.position.value, tip, everyLine);
        Tick(caster, channel, target);
        return tip;
    }

    /// <summary>Puts the channel a little way out from where it starts, and turns its view toward the target.</summary>
    public static void Aim(GameEntity channel, Vec3 from, Vec3 target)
    {
        var toward = (target - from).XY.Normalized;
        channel.ReplacePosition(from + toward * StartGap);
        channel.view.gameObject.LookAt(new Vec3(toward.x, toward.y, 0) * -LookDistance, Vec3.Back);
    }

    /// <summary>Shows the arc, with the sparks at its tip.</summary>
    public static void Draw(GameEntity channel, Vec3 from, Vec3 to, bool everyLine = false)
    {
        var tip = to.WithZ(TipHeight);
        foreach (var line in LinesOf(channel, everyLine))
        {
            line.PointCount = 2;
            line.SetPoint(0, from);
            line.SetPoint(1, tip);
            line.Enabled = true;
        }
        channel.hitEffectObject.value.Position = tip;
        channel.hitEffectObject.value.Active = true;
    }

    public static void Hide(GameEntity channel)
    {
        HideLine(channel);
        channel.hitEffectObject.value.Active = false;
    }

    /// <summary>Leaves the sparks where they are.</summary>
    public static void HideLine(GameEntity channel)
    {
        foreach (var line in LinesOf(channel, everyLine: false))
            line.Enabled = false;
    }

    static ReadOnlySpan<LineView> LinesOf(GameEntity channel, bool everyLine)
    {
        var lines = channel.lineRenderer.value;
        return everyLine ? lines : lines.AsSpan(0, Math.Min(1, lines.Length));
    }

    /// <summary>Starts the arc again from the channel, whether or not it finds someone to grow toward.</summary>
    static GameEntity? Retarget(Caster caster, GameEntity channel, int channelCount, bool everyLine)
    {
        // The first tick waits for the arc to arrive.
        channel.ReplaceChannelLightningImmunity(caster.Now + TickSeconds);
        var start = channel.position.value;
        foreach (var line in LinesOf(channel, everyLine))
        {
            line.PointCount = 2;
            line.SetPoint(0, start);
            line.SetPoint(1, start);
        }
        channel.hitEffectObject.value.Position = start;

        var takesSecond = channelCount >= 2 && int.IsOddInteger(channel.CreationIndex);
        if ((takesSecond ? caster.SecondClosest : caster.Closest) is not { hasId: true } target)
            return null;
        channel.ReplaceTargetEntity(target.id.value);
        channel.ReplaceStartTime(caster.Now);
        return target;
    }

    static void Tick(Caster caster, GameEntity channel, GameEntity target)
    {
        var elapsed = caster.Now - channel.channelLightningImmunity.removeTime;
        if (elapsed < TickSeconds)
            return;
        caster.DealDirectDamage(channel, target, elapsed * channel.damage.value);
        channel.ReplaceChannelLightningImmunity(caster.Now);
    }
}
