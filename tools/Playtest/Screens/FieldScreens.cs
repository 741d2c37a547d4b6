/*
 * Photographs a crowd, a boss in its cage and then one stage for each wall type. Enter starts
 * every run under a truce, so the enemies on the field are those the tour asks for. The wall loop
 * leaves the current run before it enters the next.
 */
namespace Tarnwick.Playtest;

/// <summary>The field itself: a crowd, the cage, and each kind of wall.</summary>
public sealed class FieldScreens : ScreenTour
{
    static readonly string[] Meadow = ["slime", "mushroom", "slime", "skeleton", "bat", "boar", "mushroom", "stump"];

    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Enter(stage: 0);
        // Turning 137.5 degrees per enemy spreads them without visible spokes, while the distance
        // grows from 11 to 22.75.
        for (var i = 0; i < 48; i++)
            Driver.RequestEnemy(Meadow[i % Meadow.Length], Vec2.FromAngle(i * 137.5f) * (11 + i * 0.25f));
        Driver.Run(1);
        Driver.Steer(new Vec2(1, 0.6f));
        Shot("crowd", after: 0.4f);
        Driver.Steer(Vec2.Zero);

        Driver.ClearField();
        Driver.SpawnEnemy("slime_king", Vec2.Zero, damageMultiplier: 0);
        Shot("cage", after: 2.5f);

        // Stages sharing a wall type are visited once, by the first entry listed.
        foreach (
            var walls in SaveLoadManager.instance.remoteWallConfigData.WallInfos!.DistinctBy(walls =>
                walls.StageWallType
            )
        )
        {
            SaveLoadManager.instance.gameStateData.Abort();
            GameController.instance.LoadMainMenu();
            Enter(walls.StageIndex);
            Driver.Walk(Vec2.One, 8);
            Shot("walls-" + walls.StageWallType.ToString().ToLowerInvariant());
        }
    }

    void Enter(int stage)
    {
        Driver.EnterRun(new() { Stage = stage });
        Driver.CallTruce();
    }
}
