/*
 * Runs the achievements scene on a ScreenRig and checks its cards, its scrolling height and the
 * ways out of it. The constructor registers the scene under test and an empty main menu. A test
 * puts the achievements document into the Store if it needs one, then calls Open, which loads the
 * scene and hands back its one menu. The stored document has to be in place before Open, as the
 * cards are checked without any later refresh.
 */
using Goldfront.Content.Scenes;
using Goldfront.Engine.Input;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;
using static Goldfront.PlayerData.AchievementsData;

namespace Goldfront.Tests.PlayerData.Ui;

public sealed class AchievementsMenuTests : PlayerDataTestBase
{
    private readonly ScreenRig rig = new();

    public AchievementsMenuTests()
    {
        AchievementsScene.Register(rig.Runtime);
        // An empty scene is enough here, since the back tests look only at the name of the active
        // scene.
        rig.Runtime.Scenes.Register("MainMenu", _ => { });
    }

    [Fact]
    public void The_menu_lists_every_achievement_in_order_checked_exactly_for_the_unlocked_ones()
    {
        // PHALANX is stored as false, so its card must stay locked: an entry in the document does
        // not by itself unlock anything.
        Store.SetString("achievements", """{"achievementsUnlocked":{"SWORD_JUMP":true,"FINISH_HARD":true,"PHALANX":false}}""");
        var menu = Open();

        var types = Enum.GetValues<AchievementType>();
        Assert.Equal(41, menu.Cards.Count);
        for (var i = 0; i < types.Length; i++)
        {
            var card = menu.Cards[i];
            var name = types[i].ToString();
            var unlocked = types[i] is AchievementType.SWORD_JUMP or AchievementType.FINISH_HARD;
            Assert.Equal(name, card.Achievement);
            Assert.Equal(unlocked, card.check.ActiveInHierarchy);
            Assert.Equal(!unlocked, card.padlock.ActiveInHierarchy);
            Assert.Equal(!unlocked, card.image.Grey);
            Assert.Equal(AchievementBadges.For(types[i]), card.image.Badge);
            Assert.Equal(achievements[name].name, card.title.Value);
            Assert.Equal(achievements[name].description, card.description.Value);
        }
        // Adding one before halving rounds up, so an odd last card gets its own row: 41 cards in
        // pairs need 21 rows.
        var rows = (menu.Cards.Count + 1) / 2;
        Assert.True(menu.content!.Size.Y >= rows * AchievementCard.Height, "the list is tall enough to scroll to its last row");
    }

    [Fact]
    public void Without_a_stored_document_every_card_is_locked()
    {
        var menu = Open();

        Assert.All(menu.Cards, card => Assert.False(card.check.ActiveInHierarchy));
        // Showing the menu must not write a document of its own.
        Assert.False(Store.HasKey("achievements"));
    }

    [Fact]
    public void The_back_button_and_the_back_key_lead_to_the_main_menu()
    {
        var menu = Open();
        var back = rig.Runtime.FindObjectsOfType<Engine.UI.Button>().Single(b => b.Name == "BackButton");
        rig.Click(back);
        Assert.Equal("MainMenu", rig.Runtime.Scenes.ActiveSceneName);

        // The scene is opened a second time because the click has already left it.
        Open();
        rig.PressKey(Key.Escape);
        Assert.Equal("MainMenu", rig.Runtime.Scenes.ActiveSceneName);
        Assert.False(Engine.Core.GameObject.IsAlive(menu));
    }

    private AchievementsMenu Open()
    {
        rig.Runtime.Scenes.LoadScene(AchievementsScene.NAME);
        rig.Tick(2);
        return Assert.Single(rig.Runtime.FindObjectsOfType<AchievementsMenu>());
    }
}
