using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class CameraTests
{
    private static float CameraX => Game.CameraPosition.X;

    [Fact]
    public void TheCameraStartsAtTheLeftEndAndNeverPassesEitherEnd()
    {
        using var battle = new BattleFixture();
        var game = battle.Game;
        var w = Game.ScreenWidth;
        var left = game.LeftEdgeBounds.Max.X + w / 2f;
        var right = game.RightEdgeBounds.Min.X - w / 2f;
        Assert.Equal(left, CameraX, 3);
        Assert.Equal(0f, game.scrollPosition.X, 3);

        game.SetCameraPosition(1000f, 1f);
        Assert.Equal(right, CameraX, 3);
        Assert.Equal(1f, game.scrollPosition.X, 3);

        game.SetCameraPosition(-1000f, 1f);
        Assert.Equal(left, CameraX, 3);
    }

    [Fact]
    public void ALerpOfATenthMovesATenthOfTheWay()
    {
        using var battle = new BattleFixture();
        var start = CameraX;
        battle.Game.SetCameraPosition(start + 10f, 0.1f);
        Assert.Equal(start + 1f, CameraX, 3);
    }

    [Fact]
    public void DraggingTheBackgroundPansTheCameraUnlessAUnitIsSteeredOrTheBattleIsDecided()
    {
        using var battle = new BattleFixture();
        battle.StartBattle();
        var game = battle.Game;

        game.ScrollRectMove(new Vector2(0.5f, 0f));
        Assert.Equal(game.cameraBounds.Center.X, CameraX, 3);
        game.ScrollRectMove(new Vector2(3f, 0f));
        Assert.Equal(game.cameraBounds.Max.X, CameraX, 3);

        UserInterface.UnitSelected = battle.Friendly.units[0];
        game.ScrollRectMove(new Vector2(0f, 0f));
        Assert.Equal(game.cameraBounds.Max.X, CameraX, 3);
        UserInterface.UnitSelected = null;

        game.enemyStatue!.health = 0;
        battle.Steps(1);
        var decided = CameraX;
        game.ScrollRectMove(new Vector2(0.2f, 0f));
        Assert.Equal(decided, CameraX, 3);
    }

    [Fact]
    public void AWindowWiderThanTheBattlefieldHoldsTheCameraAtItsMiddle()
    {
        using var battle = new BattleFixture();
        var game = battle.Game;
        var camera = Game.MainCamera!;
        var fieldWidth = game.RightEdgeBounds.Min.X - game.LeftEdgeBounds.Max.X;
        camera.PixelWidth = (int)(camera.PixelHeight * (fieldWidth + 10f) / (2f * camera.OrthographicSize));
        battle.Steps(1);

        var middle = (game.RightEdgeBounds.Min.X + game.LeftEdgeBounds.Max.X) / 2f;
        Assert.Equal(middle, CameraX, 3);
        game.SetCameraPosition(-1000f, 1f);
        Assert.Equal(middle, CameraX, 3);
        Assert.Equal(0.5f, game.scrollPosition.X);
        game.ScrollRectMove(new Vector2(0.9f, 0f));
        Assert.Equal(middle, CameraX, 3);
        Assert.True(float.IsFinite(game.scrollPosition.X));
    }

    [Fact]
    public void AResizedWindowGetsANewRangeAndKeepsTheCameraInsideIt()
    {
        using var battle = new BattleFixture();
        var game = battle.Game;
        game.SetCameraPosition(1000f, 1f);
        var camera = Game.MainCamera!;
        camera.PixelWidth *= 2;
        battle.Steps(1);

        var w = Game.ScreenWidth;
        Assert.Equal(game.RightEdgeBounds.Min.X - w / 2f, game.cameraBounds.Max.X, 3);
        Assert.Equal(game.cameraBounds.Max.X, CameraX, 3);
    }

    [Fact]
    public void IsOnScreenTestsOnlyXAndExcludesTheEdges()
    {
        using var battle = new BattleFixture();
        var x = CameraX;
        var half = Game.ScreenWidth / 2f;
        Assert.True(Game.IsOnScreen(new Vector3(x, 1000f, -50f)));
        Assert.True(Game.IsOnScreen(new Vector3(x + half - 0.01f, 0f, 0f)));
        Assert.False(Game.IsOnScreen(new Vector3(x + half, 0f, 0f)));
        Assert.False(Game.IsOnScreen(new Vector3(x - half, 0f, 0f)));
    }
}
