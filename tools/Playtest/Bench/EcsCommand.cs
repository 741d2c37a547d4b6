/*
 * Times two frame-shaped workloads on the entity framework and reports nanoseconds and bytes for
 * each entity handled. Replacements and Contacts each prepare a context and return a closure that
 * plays one frame, so that preparation stays outside the timing. Measure warms that closure up and
 * then runs it in rounds. Both workloads react to changes through Consumer, which applies an
 * action to the entities that its matcher collected.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times the two things that a crowded run does most: replacements and one-frame contact entities.</summary>
public sealed class EcsCommand : IPlaytestCommand
{
    /// <summary>
    /// Both closures handle exactly this many entities per frame, and Measure divides by it, so a
    /// workload with another count would report a wrong cost.
    /// </summary>
    const int Entities = 600;
    const int FramesPerRound = 200;
    const int Rounds = 15;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public Command Create()
    {
        var command = new Command("ecs", "Measures the entity framework.");
        command.SetAction(_ =>
        {
            // Each workload gets fresh contexts, so the groups of one do not watch the entities of
            // the other.
            var replacing = Measure(Replacements(new Contexts().game));
            var contacts = Measure(Contacts(new Contexts().game));
            var figures = new
            {
                replaceNs = replacing.Nanoseconds,
                contactEntityNs = contacts.Nanoseconds,
                bytesPerOp = Math.Max(replacing.Bytes, contacts.Bytes),
            };
            return Report.Finish(figures);
        });
        return command;
    }

    /// <summary>A frame in which every enemy moves, watched by ten groups and one collector.</summary>
    static Action Replacements(GameContext game)
    {
        Matcher<GameEntity>[] others =
        [
            GameMatcher.Enemy,
            GameMatcher.Health,
            GameMatcher.Speed,
            GameMatcher.Direction,
            GameMatcher.Savable,
            GameMatcher.Boss,
            GameMatcher.Elite,
            GameMatcher.Guardian,
            GameMatcher.Projectile,
            GameMatcher.Container,
        ];
        // The created enemies match the first five groups and none of the last five. The frame
        // walks groups[0], so the Enemy matcher must stay first in the array.
        var groups = others.Select(other => game.GetGroup(GameMatcher.AllOf(GameMatcher.Position, other))).ToList();
        // The action is empty, so this measures the collecting and handing over of moved enemies
        // and no work on them.
        var moved = new Consumer(game, GameMatcher.AllOf(GameMatcher.Position, GameMatcher.Enemy), _ => { });

        for (var i = 0; i < Entities; i++)
        {
            var enemy = game.CreateEntity();
            enemy.isEnemy = enemy.isSavable = true;
            enemy.AddPosition(Vec3.Zero);
            enemy.AddDirection(new Vec3(1, 0));
            enemy.AddHealth(1);
            enemy.AddSpeed(1);
        }

        return () =>
        {
            // Replacing a position removes no component, so the group being walked keeps its
            // members.
            foreach (var enemy in groups[0])
                enemy.ReplacePosition(enemy.position.value + enemy.direction.value);
            moved.Execute();
        };
    }

    /// <summary>A frame of contacts: created, consumed and destroyed among a run's worth of spell groups.</summary>
    static Action Contacts(GameContext game)
    {
        // Components are matched to skills by name, whatever the case. The enum's count member is
        // taken out so that it cannot match a component.
        var spells = Enum.GetNames<SkillType>().ToHashSet(StringComparer.OrdinalIgnoreCase);
        spells.Remove(nameof(SkillType.count));
        // Index pairs each name with its place in the table, which is the component index that the
        // matcher takes. The groups are requested only so that the context keeps them up to date
        // as contacts come and go.
        foreach (
            var (index, _) in GameComponentsLookup.componentNames.Index().Where(each => spells.Contains(each.Item))
        )
            game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Projectile, index).NoneOf(GameMatcher.Destroyed));

        var destroyed = game.GetGroup(GameMatcher.Destroyed);
        var hits = new Consumer(
            game,
            GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.TriggerStay, GameMatcher.PhysicInfo),
            contact => contact.gettingDestroyed = true
        );

        return () =>
        {
            for (var i = 0; i < Entities; i++)
            {
                var contact = game.CreateEntity();
                contact.isProjectile = true;
                contact.isTriggerStay = true;
                contact.AddPhysicInfo(i, i);
            }

            // The order matters: the consumer flags the new contacts first, and the loop then
            // destroys what the destroyed group holds. Otherwise contacts would pile up from frame
            // to frame and each frame would cost more than the last.
            hits.Execute();
            foreach (var entity in destroyed)
                entity.Destroy();
        };
    }

    /// <summary>The cost of one entity's share of a frame: the median round's time, and bytes over all rounds.</summary>
    static (double Nanoseconds, double Bytes) Measure(Action frame)
    {
        // 200 frames of 600 entities make 120,000 operations a round. As a double, it also keeps
        // the fraction when bytes are divided.
        const double OperationsPerRound = FramesPerRound * Entities;

        // Bounded by time and not by a count, so a slow frame gets fewer repeats; compilation on
        // first use falls in here and not in a round.
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            frame();

        var times = new double[Rounds];
        // Read after the times array is allocated, so that the array is not charged to the frames.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < Rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++)
                frame();
            times[round] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / OperationsPerRound;
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        // Fifteen sorted rounds have their median at index 7, with seven on either side.
        return (Math.Round(times[Rounds / 2], 1), bytes / (OperationsPerRound * Rounds));
    }

    sealed class Consumer(GameContext game, Matcher<GameEntity> trigger, Action<GameEntity> consume)
        : ReactiveSystem<GameEntity>(game)
    {
        /// <summary>
        /// A captured constructor parameter is stored before the base constructor runs, so trigger
        /// is set even when the base calls this while constructing.
        /// </summary>
        protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.OnAdded(trigger);

        /// <summary>
        /// Leaves out entities that are no longer enabled by the time the system executes.
        /// </summary>
        protected override bool Filter(GameEntity entity) => entity.IsEnabled;

        protected override void Execute(List<GameEntity> entities) => entities.ForEach(consume);
    }
}
