/*
 * Checks the campaign slot documents, "campaign0" and its neighbours, together with the rules
 * built on them: level progress, upgrade points, locked modes, difficulty and the music switch.
 * SetSaveSlot picks a slot, Load brings it into CampaignData's static fields and Save writes it
 * back. Queries and purchases read the stored document again, so a change that was not saved is
 * lost. Most of the tests prepare a slot with StartSlot and then look at the fields, the document
 * or the recorded sounds.
 */
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Platform;
using Goldfront.PlayerData;

namespace Goldfront.Tests.PlayerData;

public sealed class CampaignDataTests : PlayerDataTestBase
{
    private readonly List<string> sounds = [];

    /// <summary>
    /// Sounds go to a list instead of being played, so a test can tell by name which one a purchase
    /// asked for.
    /// </summary>
    public CampaignDataTests() => PlayerDataHooks.PlaySound = sound => sounds.Add(sound.Name);

    [Fact]
    public void A_first_start_writes_a_fresh_slot_document_with_every_field_in_order()
    {
        CampaignData.Load();

        // The whole text is compared, so a new, renamed or moved field and a changed default all
        // show up here.
        Assert.Equal(
            """{"level":1,"difficulty":0,"upgradePoints":0,"time":0,"hasShownAttackTip":false,"hasShownDefendTip":false,"isCampaignFinished":false,"finishedCampaignLevelSelected":13,"isTrackingTotalPlayTime":false,"totalTime":0,"upgrades":{}}""",
            Store.GetString("campaign0"));
        Assert.True(Store.HasKey("gdata"));
    }

    [Fact]
    public void A_new_slot_keeps_the_chosen_difficulty_but_not_the_previous_campaigns_times()
    {
        // Slot 0 is filled with values unlike the defaults, so anything that leaks from memory
        // into the new slot 1 can be seen.
        CampaignData.SetSaveSlot(0);
        CampaignData.Load();
        CampaignData.totalTime = 500;
        CampaignData.isTrackingTotalPlayTime = true;
        CampaignData.finishedCampaignLevelSelected = 4;
        CampaignData.Save();

        CampaignData.SetSaveSlot(1);
        // The difficulty is chosen after the slot and before the load that creates its document.
        // It is the one value in memory that the new slot takes over.
        CampaignData.SetDifficulty(2);
        CampaignData.Load();

        var slot = Document("campaign1");
        Assert.Equal(2, (int)slot["difficulty"]!);
        Assert.Equal(0f, (float)slot["totalTime"]!);
        Assert.False((bool)slot["isTrackingTotalPlayTime"]!);
        Assert.Equal(13, (int)slot["finishedCampaignLevelSelected"]!);
    }

    /// <summary>
    /// A win adds two points, but 99 is the most a slot can hold, so 98 ends at 99. Level 12 is the
    /// last: the level stays, the points still rise from 10 to 12 and the campaign is marked as
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 2, true)]
    [InlineData(2, 98, 3, 99, true)]
    [InlineData(5, 99, 6, 99, true)]
    [InlineData(12, 10, 12, 12, false)]
    public void NextLevel_moves_on_and_adds_two_points_up_to_the_cap(int startLevel, int startPoints, int level, int points, bool moved)
    {
        StartSlot(startLevel, startPoints);

        Assert.Equal(moved, CampaignData.NextLevel());

        // Loading again after a restart shows that NextLevel saved its result and did not just
        // change the memory.
        Restart();
        CampaignData.Load();
        Assert.Equal(level, CampaignData.level);
        Assert.Equal(points, CampaignData.upgradePoints);
        Assert.Equal(!moved, CampaignData.isCampaignFinished);
    }

    /// <summary>
    /// From 1 point a win gives 1 + 2 = 3, and the sword rises from 0 to 1 for free. A sword
    /// already at its maximum of 4 cannot rise, so the player gets one more point instead: 1 + 2 +
    /// 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(4, 4, 4)]
    public void Reaching_level_four_gives_a_free_sword_level(int swordBefore, int swordAfter, int pointsAfter)
    {
        StartSlot(3, 1, (CampaignData.U_ZEDOVIDADE_SWORD, swordBefore));

        CampaignData.NextLevel();

        Assert.Equal(4, CampaignData.level);
        Assert.Equal(swordAfter, CampaignData.GetUpgradeLevel(CampaignData.U_ZEDOVIDADE_SWORD));
        Assert.Equal(pointsAfter, CampaignData.upgradePoints);
    }

    [Fact]
    public void Winning_the_last_level_finishes_the_campaign_for_every_progress_rule()
    {
        StartSlot(12, 0);

        Assert.False(CampaignData.NextLevel());

        Assert.Equal(12, CampaignData.level);
        Assert.True(CampaignData.GetSaveSlotIsFinished(0));
        // An open campaign counts one level less than its current one, but a finished one counts
        // all 12. The finished flag is what tells the two apart at level 12.
        Assert.Equal(12, CampaignData.GetMaxFinishLevelidOfSlot(0));
    }

    [Fact]
    public void An_upgrade_that_reaches_the_maximum_spends_the_last_point_with_its_own_sound()
    {
        // The bag is one step below its maximum of 3 and there is one point, so a single purchase
        // reaches both limits. The sound for the maximum is the only one played.
        StartSlot(5, 1, (CampaignData.U_MINER_BAG, 2));

        Assert.True(CampaignData.Upgrade(CampaignData.U_MINER_BAG, false));

        Assert.Equal(3, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));
        Assert.Equal(0, CampaignData.upgradePoints);
        Assert.Equal(["ArmoryUpgradeMax"], sounds);
    }

    [Fact]
    public void Upgrades_are_refused_at_the_maximum_and_without_points_and_nothing_is_written()
    {
        StartSlot(5, 1, (CampaignData.U_ZEDOVIDADE_SWORD, 4));
        // StartSlot has just saved, so the file is forgotten here; a write seen later would come
        // from the refused purchase.
        ForgetFileOnDisk();

        Assert.False(CampaignData.Upgrade(CampaignData.U_ZEDOVIDADE_SWORD, false));
        Assert.Equal(4, CampaignData.GetUpgradeMaxLevel(CampaignData.U_ZEDOVIDADE_SWORD));
        // A key that is not in the table gets the usual maximum of 3, while the sword has 4.
        Assert.Equal(3, CampaignData.GetUpgradeMaxLevel("not_a_key"));
        Assert.Equal(["Error"], sounds);
        Assert.False(FileWasWritten);
    }

    [Fact]
    public void Points_are_tested_as_saved_so_an_unsaved_point_in_memory_cannot_take_the_slot_below_zero()
    {
        StartSlot(5, 0);
        // Memory says 3 points but the slot has 0 saved. A purchase reads the slot first, so it is
        // refused.
        CampaignData.upgradePoints = 3;

        Assert.False(CampaignData.Upgrade(CampaignData.U_GIANT_HEALTH, false));
        // Set again because the refused purchase has put the stored 0 back into memory.
        CampaignData.upgradePoints = 3;
        Assert.False(CampaignData.SpendUpgradePoint(false));
        // A free spend succeeds without points and leaves the stored number at 0 instead of taking
        // it to -1.
        Assert.True(CampaignData.SpendUpgradePoint(true));

        Assert.Equal(0, (int)Document("campaign0")["upgradePoints"]!);
        Assert.Equal(0, CampaignData.GetUpgradeLevel(CampaignData.U_GIANT_HEALTH));
    }

    [Fact]
    public void A_free_upgrade_needs_no_points_and_a_key_outside_the_table_is_bought_like_any_other()
    {
        StartSlot(5, 0);

        Assert.True(CampaignData.Upgrade("custom_key", true));

        Assert.Equal(1, CampaignData.GetUpgradeLevel("custom_key"));
        Assert.Equal("", CampaignData.GetUpgradeTitle("custom_key"));
        // The displayed name need not match the key: the speed upgrade is sold as a helmet.
        Assert.Equal("Zedovidade Helmet", CampaignData.GetUpgradeTitle(CampaignData.U_ZEDOVIDADE_SPEED));
        Assert.Equal("Giant Health Description", CampaignData.GetUpgradeDescription(CampaignData.U_GIANT_HEALTH));
        Assert.Equal(15, CampaignData.UpgradeKeys.Count());
    }

    [Fact]
    public void An_unsaved_slot_change_is_lost_at_the_next_query()
    {
        StartSlot(5, 2);
        CampaignData.level = 9;

        // This looks like a plain read, but it loads the slot again and so replaces the 9 with the
        // stored 5. Code that changes a field must call Save before it asks for anything.
        CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG);

        Assert.Equal(5, CampaignData.level);
    }

    [Fact]
    public void PreviousLevel_never_goes_below_the_first_level()
    {
        StartSlot(2, 0);

        CampaignData.PreviousLevel();
        CampaignData.PreviousLevel();

        Assert.Equal(1, CampaignData.level);
    }

    [Fact]
    public void Slot_queries_read_the_stored_documents_without_changing_the_store()
    {
        // Slot 0 is left at level 1, slot 2 at level 7 with difficulty 1, and slot 1 is never
        // written.
        StartSlot(1, 0);
        CampaignData.SetSaveSlot(2);
        CampaignData.SetDifficulty(1);
        StartSlot(7, 0);

        // -1 means that the slot has no document, which keeps it apart from difficulty 0 and from
        // a campaign that has just begun.
        Assert.Equal(-1, CampaignData.GetSaveSlotProgress(1));
        Assert.Equal(-1, CampaignData.GetSaveSlotDifficulty(1));
        Assert.Equal(0, CampaignData.GetMaxFinishLevelidOfSlot(1));
        Assert.Equal(0, CampaignData.GetMaxFinishLevelidOfSlot(0));
        Assert.Equal(7, CampaignData.GetSaveSlotProgress(2));
        Assert.Equal(1, CampaignData.GetSaveSlotDifficulty(2));
        // The best slot counts: slot 2 is playing level 7, so 6 levels are finished.
        Assert.Equal(6, CampaignData.GetMaxFinishedLevelidOfCampaign());
        Assert.Equal(1, CampaignData.GetFinishedLevelDificultynum());
        Assert.False(Store.HasKey("campaign1"));
        Assert.True(CampaignData.DoesACampaignSaveExist());
    }

    /// <summary>
    /// A survival slot that was played adds one, whatever its level. 4 finished levels alone are
    /// too few, 4 + 1 = 5 open the tournament, and 3 + 1 = 4 do not.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    [InlineData(3, true, false)]
    public void The_tournament_opens_after_five_finished_levels_counting_a_played_mode_as_one(int campaignLevelsFinished, bool survivalPlayed, bool open)
    {
        StartSlot(campaignLevelsFinished + 1, 0);
        if (survivalPlayed)
        {
            CampaignData.SetSaveSlot(CampaignData.DADADUR_EDAZA_SAVE_SLOT);
            StartSlot(12, 0);
        }

        Assert.Equal(!open, CampaignData.IsLockedMode(Level.GAME_TYPE.TOURNAMENT));
        Assert.False(CampaignData.IsLockedMode(Level.GAME_TYPE.CAMPAIGN));
    }

    [Fact]
    public void Deleting_a_slot_removes_its_document_and_starts_the_memory_over()
    {
        StartSlot(6, 5, (CampaignData.U_MINER_BAG, 2));

        CampaignData.DeleteSaveSlot(0);

        Assert.False(Store.HasKey("campaign0"));
        // The memory has to be cleared along with the document, or the next Save would write the
        // deleted campaign back.
        Assert.Equal(1, CampaignData.level);
        Assert.Empty(CampaignData.upgrades);
        Assert.False(CampaignData.isLoaded);
    }

    /// <summary>
    /// Only 0, 1 and 2 have a name; a number on either side gives an empty text and no error.
    /// </summary>
    [Theory]
    [InlineData(0, "普通")]
    [InlineData(1, "困难")]
    [InlineData(2, "疯狂")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void Difficulty_names_are_translated_terms(int difficulty, string text)
    {
        UseChineseTexts(new Dictionary<string, string> { ["Normal"] = "普通", ["Hard"] = "困难", ["Insane"] = "疯狂" });

        Assert.Equal(text, CampaignData.DifficultyToString(difficulty));
    }

    [Fact]
    public void Hard_and_insane_make_the_computer_clearly_stronger_in_both_modes()
    {
        foreach (var slot in new[] { 0, CampaignData.TOURNAMENT_SAVE_SLOT })
        {
            // The modifiers depend on the mode, and the mode follows from the chosen slot, so both
            // slots go through the same checks.
            CampaignData.SetSaveSlot(slot);
            var sets = new List<CampaignData.DifficultyModifiers>();
            for (var difficulty = 0; difficulty <= 2; difficulty++)
            {
                CampaignData.SetDifficulty(difficulty);
                sets.Add(CampaignData.GetDifficultyModifier());
            }
            // Difficulty 0 is the neutral base: factors of 1 and no extra miners. Each later step
            // is measured against the one before it.
            Assert.Equal((1f, 1f, 1f, 0), (sets[0].health, sets[0].damage, sets[0].unitCost, sets[0].extraMiners));
            for (var i = 1; i < sets.Count; i++)
            {
                // The smallest steps keep the levels clearly apart when the numbers are tuned:
                // 0.15 more health and 0.1 more damage for each difficulty. Costs have to fall and
                // miners have to increase.
                Assert.True(sets[i].health >= sets[i - 1].health + 0.15f);
                Assert.True(sets[i].damage >= sets[i - 1].damage + 0.1f);
                Assert.True(sets[i].unitCost < sets[i - 1].unitCost);
                Assert.True(sets[i].extraMiners > sets[i - 1].extraMiners);
            }
        }
    }

    [Fact]
    public void A_damaged_slot_document_is_set_aside_and_the_slot_starts_fresh()
    {
        Store.SetString("campaign0", "{\"level\": 7, oops");

        CampaignData.Load();

        Assert.Equal(1, CampaignData.level);
        Assert.Equal("{\"level\": 7, oops", Store.GetString("campaign0.damaged"));
        Assert.Equal(1, (int)Document("campaign0")["level"]!);
        Assert.Contains(LogLines, line => line.Contains("campaign0") && line.Contains("does not parse"));
    }

    [Fact]
    public void Stored_numbers_are_truncated_and_a_field_of_the_wrong_kind_keeps_the_value_in_memory()
    {
        // Fractions are cut off, not rounded, so 5.9 becomes 5 and 2.7 becomes 2. A text where a
        // number belongs leaves the difficulty at the 0 already in memory, and an upgrade with
        // such a value is left out.
        Store.SetString("campaign0", """{"level":5.9,"difficulty":"hard","upgradePoints":3,"upgrades":{"miner_bag":2.7,"bad":"x"}}""");

        CampaignData.Load();

        Assert.Equal(5, CampaignData.level);
        Assert.Equal(0, CampaignData.difficulty);
        Assert.Equal(2, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG));
        Assert.False(CampaignData.upgrades.ContainsKey("bad"));
    }

    [Theory]
    [InlineData(true, true, "MusicWithEffects")]
    [InlineData(false, false, "NoMusicNoEffects")]
    public void The_music_switch_drives_the_master_volume_and_both_keys(bool on, bool effectsAfterRestart, string snapshot)
    {
        var runtime = new Runtime(seed: 2);
        // The opposite is set first, so the call that is tested has a real change to make in both
        // rows.
        SoundSettingsData.SetMusicEnabled(!on);
        SoundSettingsData.SetMusicEnabled(on);

        Assert.Equal(on ? 1f : 0f, MasterVolume.Value);
        Assert.Equal(on ? 1f : 0f, AudioSystem.For(runtime).MasterVolume);
        Assert.Equal(on ? 1 : 0, Store.GetInt("isMusicEnabled"));
        // The music switch writes the effects key too, which is why the effects are off after a
        // restart in the second row.
        Assert.Equal(on ? 1 : 0, Store.GetInt("isEffectsEnabled"));
        Restart();
        Assert.Equal(on, SoundSettingsData.IsMusicEnabled);
        Assert.Equal(effectsAfterRestart, SoundSettingsData.IsSoundEnabled);
        Assert.Equal(snapshot, SoundSettingsData.GetAudioMixerSnapshotName());
        // The volume is static and outlives this test, so the music is left on for whatever runs
        // next.
        SoundSettingsData.SetMusicEnabled(true);
    }

    /// <summary>Writes the current slot as a campaign at a level with points and bought upgrades.</summary>
    private static void StartSlot(int level, int points, params (string Key, int Level)[] upgrades)
    {
        // Works on the slot chosen before the call. Loading first keeps that slot's other fields,
        // such as its difficulty, and the upgrades are then set directly, without rules or costs.
        CampaignData.Load();
        CampaignData.level = level;
        CampaignData.upgradePoints = points;
        foreach (var (key, bought) in upgrades)
            CampaignData.upgrades[key] = bought;
        CampaignData.Save();
    }
}
