/*
 * Plays the minion skirmish for up to 120 seconds of game time and prints, second by second, how
 * both armies and their statues fare, stopping early once a team has won. It asserts nothing, so
 * it fails only when something throws; its result is the text in the test output.
 */
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Tests.Battle;
using Goldfront.Units;
using Xunit.Abstractions;

namespace Goldfront.Tests.Units.Ai;

[Collection(BattleCollection.NAME)]
public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        foreach (var l in battle.LogLines.Take(20)) output.WriteLine(l);
        battle.StartBattle();
        for (var s = 0; s < 120; s++)
        {
            battle.Seconds(1f);
            var f = battle.Friendly; var e = battle.Enemy;
            // Lists up to five minions of a team as X/health, in the order of the team's list;
            // without minions the brackets stay empty.
            string Pos(Team t) => string.Join(",", t.units.Where(u => u.type == Unit.Type.MINION).Take(5).Select(u => $"{u.Transform.Position.X:F1}/{u.health:F0}"));
            output.WriteLine($"t={s} F {f.units.Count} avg {f.averageMilitaryPositionX:F1} [{Pos(f)}] statue {battle.Game.friendlyStatue?.health} | E {e.units.Count} avg {e.averageMilitaryPositionX:F1} [{Pos(e)}] statue {battle.Game.enemyStatue?.health} win {battle.Game.winningTeam == f} {battle.Game.winningTeam == e}");
            if (battle.Game.winningTeam != null) break;
        }
        foreach (var l in battle.LogLines.Take(20)) output.WriteLine(l);
    }
}
