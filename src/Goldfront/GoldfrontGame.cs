using Goldfront.Battle;
using Goldfront.Content.Art;
using Goldfront.Content.Art.Preview;
using Goldfront.Content.Effects;
using Goldfront.Content.Effects.Preview;
using Goldfront.Content.Levels;
using Goldfront.Content.Mines;
using Goldfront.Content.Projectiles;
using Goldfront.Content.Scenes;
using Goldfront.Content.Texts;
using Goldfront.Content.Units;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Localisation;
using Goldfront.FrontEnd;
using Goldfront.FrontEnd.Chests;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;
using Goldfront.Presentation.EndScreens;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation.Visuals;

namespace Goldfront;

/// <summary>The game's entry for a host: registers its scenes and templates into a runtime and picks the first scene.</summary>
public static class GoldfrontGame
{
    /// <summary>Registers every scene and template of the game.</summary>
    public static void Register(Runtime runtime)
    {
        BattleTemplates.Register(runtime.Resources);
        BattleEffects.Register(runtime.Resources);
        ArtTemplates.Register(runtime.Resources);
        HealthBar.Register(runtime.Resources);
        FadeOutInTemplate.Register(runtime.Resources);
        StatueTemplates.Register(runtime.Resources);
        LevelBackdrops.Register(runtime.Resources);
        CampaignLevels.Register(runtime.Resources);
        DeveloperLevels.Register(runtime.Resources);
        MeleeSkirmish.Register(runtime.Resources);
        MinionTemplate.Register(runtime.Resources);
        ZedovidadeTemplates.Register(runtime.Resources);
        DaruroriTemplates.Register(runtime.Resources);
        BarricadeTemplate.Register(runtime.Resources);
        MinerTemplate.Register(runtime.Resources);
        ArcherTemplate.Register(runtime.Resources);
        ProjectileTemplates.Register(runtime.Resources);
        MineTemplate.Register(runtime.Resources);
        runtime.Scenes.Register(GameScene.NAME, GameScene.Build);
        AchievementsScene.Register(runtime);
        PlayerDataUi.Register(runtime);
        GameSounds.Register(runtime);
        EndOfGameScene.Register(runtime);
        LoadingScreenTemplate.Register(runtime);
        RewardEffects.Register(runtime);
        ChestScreens.Register(runtime);
        AwardStarsTemplate.Register(runtime);
        if (runtime.DeveloperMode)
        {
            runtime.Scenes.Register(ArtPreviewScene.NAME, ArtPreviewScene.Build);
            runtime.Scenes.Register(EffectsPreviewScene.NAME, EffectsPreviewScene.Build);
            BackdropPreviewScene.Register(runtime.Scenes);
        }
    }

    /// <summary>
    /// Starts the sound (the stored setting, the sound player, the sound lists and music loading in the background),
    /// loads the texts and the stored language, and loads the first scene. Until the menus exist that is the battle of
    /// the campaign slot's current level; in developer mode <paramref name="developerLevel"/> (the level's template
    /// name, such as "Level7") picks another, <paramref name="developerScene"/> opens a scene of the game instead, and
    /// <paramref name="autoWinSeconds"/> or <paramref name="autoLoseSeconds"/> has every battle won or lost that long
    /// after it starts, the end screens pressed through, so a campaign plays itself.
    /// </summary>
    public static void Start(Runtime runtime, string? developerLevel = null, string? developerScene = null,
        float? autoWinSeconds = null, float? autoLoseSeconds = null)
    {
        GameSounds.Start(runtime);
        PlayerDataTerms.Table.Load();
        Engine.Localisation.Localisation.UseStore(new PreferenceLanguageStore(PlayerPrefs.Store));
        CampaignData.Load();
        Game.levelToLoad = CampaignLevels.Name(Math.Clamp(CampaignData.level, 1, CampaignLevels.COUNT));
        if (developerLevel != null)
        {
            if (runtime.DeveloperMode)
                Game.levelToLoad = developerLevel;
            else
                Log.Warning("A level can be chosen only in developer mode; playing the campaign's level.");
        }
        if (autoWinSeconds is { } winAfter)
            Game.EndAutoPilot.Begin(runtime, winAfter, wins: true);
        else if (autoLoseSeconds is { } loseAfter)
            Game.EndAutoPilot.Begin(runtime, loseAfter, wins: false);
        if (developerScene != null)
        {
            if (runtime.DeveloperMode && runtime.Scenes.IsRegistered(developerScene))
            {
                runtime.Scenes.LoadScene(developerScene);
                return;
            }
            Log.Warning($"No scene \"{developerScene}\" can be opened (developer mode only; the game's scenes are " +
                        $"{string.Join(", ", runtime.Scenes.RegisteredNames)}); playing the campaign's level.");
        }
        runtime.Scenes.LoadScene(GameScene.NAME);
    }
}
