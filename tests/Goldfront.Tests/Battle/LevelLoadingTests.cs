/*
 * Checks which level a battle ends up with when the requested name is unknown, its template is
 * unusable, or the scene already holds a level. The fixture receives the name and an optional hook
 * that registers extra resources or scenes. Both refusals fall back to Game.FIRST_LEVEL and leave
 * a log line.
 */
using Goldfront.Battle;
using Goldfront.Content.Scenes;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class LevelLoadingTests
{
    [Theory]
    [InlineData("NoSuchLevel")]
    [InlineData("")]
    [InlineData("../Levels/Level5")]
    [InlineData("/Level5")]
    [InlineData("Level5/../Level7")]
    [InlineData("C:\\Levels\\Level5")]
    [InlineData("Wall")]
    public void AnUnknownLevelNameIsLoggedAndTheFirstLevelIsPlayed(string name)
    {
        using var battle = new BattleFixture(name);
        Assert.Equal(Game.FIRST_LEVEL, battle.Level.GameObject.Name);
        Assert.NotNull(battle.Game.enemyStatue);
        Assert.Contains(battle.LogLines, l => l.Contains("Unknown level"));
    }

    [Fact]
    public void ALevelTemplateWithoutALevelIsRefusedToo()
    {
        // This name does resolve, so the refusal has to come from the built object, which must
        // also be gone from the scene.
        using var battle = new BattleFixture("Broken", r => r.Resources.Register("Levels/Broken", rt => rt.CreateObject("Broken")));
        Assert.Equal(Game.FIRST_LEVEL, battle.Level.GameObject.Name);
        Assert.Null(battle.Runtime.Find("Broken"));
        Assert.Contains(battle.LogLines, l => l.Contains("carries no level"));
    }

    [Fact]
    public void ALevelAlreadyInTheSceneIsUsedAndNoTemplateIsLoaded()
    {
        // Level9 is requested while the scene brings Level4, so the name shows which one won.
        using var battle = new BattleFixture("Level9", r => r.Scenes.Register("Game", rt =>
        {
            GameScene.Build(rt);
            rt.Instantiate(rt.Resources.Load("Levels/Level4")!);
        }));
        Assert.Equal("Level4", battle.Level.GameObject.Name);
        Assert.Single(battle.Runtime.FindAllWithTag(Game.LEVEL_TAG));
    }
}
