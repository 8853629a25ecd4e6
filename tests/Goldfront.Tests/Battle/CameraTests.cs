/*
 * Checks how the battle camera moves sideways: its limits, partial moves, dragging, window
 * resizing and the visibility test. Each test builds its own BattleFixture, moves the camera
 * through the game's calls or through simulated pointer input, and compares the static
 * Game.CameraPosition with positions worked out from the level's edges. Because the camera, the
 * screen width and the selected unit are static, the class belongs to the battle collection, whose
 * tests xUnit does not run in parallel with each other. A change of window size or statue health
 * counts only after a step.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class CameraTests
{
    /// <summary>
    /// Reads the static position afresh at each use, so a test that needs the place before a move
    /// must copy it into a local first.
    /// </summary>
    private static float CameraX => Game.CameraPosition.X;

    [Fact]
    public void TheCameraStartsAtTheLeftEndAndNeverPassesEitherEnd()
    {
        using var battle = new BattleFixture();
        var game = battle.Game;
        var w = Game.ScreenWidth;
        // The position is the middle of the view, so its range ends half a screen inside each
        // edge: edges at -20 and 20 with a width of 16 allow -12 to 12.
        var left = game.LeftEdgeBounds.Max.X + w / 2f;
        var right = game.RightEdgeBounds.Min.X - w / 2f;
        Assert.Equal(left, CameraX, 3);
        Assert.Equal(0f, game.scrollPosition.X, 3);

        // A lerp of 1 goes the whole way in one call, so only the clamp decides where the camera
        // stops.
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
        // The camera starts at the left end, so the target has to lie to the right; to the left
        // the clamp would hide the lerp.
        battle.Game.SetCameraPosition(start + 10f, 0.1f);
        Assert.Equal(start + 1f, CameraX, 3);
    }

    [Fact]
    public void DraggingTheBackgroundPansTheCameraUnlessAUnitIsSteeredOrTheBattleIsDecided()
    {
        using var battle = new BattleFixture();
        battle.StartBattle();
        var game = battle.Game;

        // The scroll value is a fraction of the range, 0 at the left and 1 at the right; 3 is past
        // the end and must be held at the maximum.
        game.ScrollRectMove(new Vector2(0.5f, 0f));
        Assert.Equal(game.cameraBounds.Center.X, CameraX, 3);
        game.ScrollRectMove(new Vector2(3f, 0f));
        Assert.Equal(game.cameraBounds.Max.X, CameraX, 3);

        // The drag asks for the left end while the camera is at the right, so an ignored drag
        // shows clearly. The static selection is cleared afterwards, so that in the next part only
        // the decided battle can block the drag.
        UserInterface.UnitSelected = battle.Friendly.units[0];
        game.ScrollRectMove(new Vector2(0f, 0f));
        Assert.Equal(game.cameraBounds.Max.X, CameraX, 3);
        UserInterface.UnitSelected = null;

        game.enemyStatue!.health = 0;
        battle.Steps(1);
        // Taken after the step that decides the battle, so camera movement during that step is not
        // mistaken for the drag's.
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
        // Solves view width = 2 * OrthographicSize * PixelWidth / PixelHeight for the pixels. With
        // a size of 5, a height of 720 and a field 40 wide, 720 * 50 / 10 gives 3600 pixels, a
        // view 10 units wider than the field.
        camera.PixelWidth = (int)(camera.PixelHeight * (fieldWidth + 10f) / (2f * camera.OrthographicSize));
        battle.Steps(1);

        var middle = (game.RightEdgeBounds.Min.X + game.LeftEdgeBounds.Max.X) / 2f;
        Assert.Equal(middle, CameraX, 3);
        game.SetCameraPosition(-1000f, 1f);
        Assert.Equal(middle, CameraX, 3);
        // The camera has no room to move here, so dividing by the length of its range could give
        // NaN or infinity; a fixed half is expected instead.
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
        // Twice the pixels at the same height doubles the view, which moves the right limit
        // inwards by half the old width. The camera waiting at the old limit is then outside the
        // range until the step brings it back.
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
        // The height of 1000 and the depth of -50 must not matter. Exactly half a screen away
        // already counts as off screen, on either side.
        Assert.True(Game.IsOnScreen(new Vector3(x, 1000f, -50f)));
        Assert.True(Game.IsOnScreen(new Vector3(x + half - 0.01f, 0f, 0f)));
        Assert.False(Game.IsOnScreen(new Vector3(x + half, 0f, 0f)));
        Assert.False(Game.IsOnScreen(new Vector3(x - half, 0f, 0f)));
    }

    [Fact]
    public void AClickAnywhereClosesTheStartScrollAndStartsTheBattle()
    {
        using var battle = new BattleFixture();
        battle.Click(new Vector2(200f, 100f));
        Assert.True(battle.Game.hasStarted);
        Assert.Equal(1f, battle.Runtime.Time.TimeScale);
    }

    [Fact]
    public void DraggingTheBattlefieldKeepsTheGroundUnderThePointerAndStopsAtTheEnds()
    {
        using var battle = new BattleFixture("Level9");
        battle.StartBattle();
        var start = CameraX;
        // Turns pointer travel into world travel: a view 16 wide on 1280 pixels gives 0.0125, so
        // 400 pixels move the camera 5 units.
        var worldPerPixel = Game.ScreenWidth / Game.MainCamera!.PixelWidth;

        // Pulling the ground left moves the camera right. The pointer stays down, so the second
        // drag continues the first and takes back 200 of its 400 pixels.
        battle.Drag(new Vector2(900f, 300f), new Vector2(500f, 300f), release: false);
        Assert.Equal(start + 400f * worldPerPixel, CameraX, 2);
        battle.Drag(new Vector2(500f, 300f), new Vector2(700f, 300f), release: false);
        Assert.Equal(start + 200f * worldPerPixel, CameraX, 2);

        // Let go while moving: the view glides on a little, and no glide or drag ever passes an end.
        battle.Release(new Vector2(700f, 300f));
        battle.Steps(100);
        // The last movement pulled the ground to the right, so the glide may only carry the camera
        // left from where it was released.
        Assert.InRange(CameraX, battle.Game.cameraBounds.Min.X, start + 200f * worldPerPixel);
        // Repeated strokes of 1100 pixels push against the end, and the steps after them let the
        // glide settle before the position is compared.
        for (var i = 0; i < 10; i++)
            battle.Drag(new Vector2(1200f, 300f), new Vector2(100f, 300f));
        battle.Steps(100);
        Assert.Equal(battle.Game.cameraBounds.Max.X, CameraX, 2);
        for (var i = 0; i < 10; i++)
            battle.Drag(new Vector2(100f, 300f), new Vector2(1200f, 300f));
        battle.Steps(100);
        Assert.Equal(battle.Game.cameraBounds.Min.X, CameraX, 2);
    }

    [Fact]
    public void TheScrollAreaFollowsTheCameraWhenTheGameMovesIt()
    {
        using var battle = new BattleFixture("Level9");
        battle.StartBattle();
        battle.Game.SetCameraPosition(battle.Game.cameraBounds.Center.X, 1f);
        Assert.Equal(0.5f, battle.Game.backgroundScrollRect!.HorizontalNormalizedPosition, 3);

        var middle = CameraX;
        var worldPerPixel = Game.ScreenWidth / Game.MainCamera!.PixelWidth;
        // The drag must start from where the game put the camera; a scroll area still holding its
        // old position would make the view jump.
        battle.Drag(new Vector2(700f, 300f), new Vector2(600f, 300f), release: false);
        Assert.Equal(middle + 100f * worldPerPixel, CameraX, 2);
    }
}
