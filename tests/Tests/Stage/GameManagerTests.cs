/*
 * Checks GameManager, which joins the item slots, the inspection of an item, the escape music and
 * the stored settings. Tests act mainly through GetItem, SelectItem and EndItemSearchMode, then
 * read the effects off the stage: slot states, outlines, active objects, the raycaster and the two
 * drag controllers. The usual path is to pick up an item, select it, select it again to open its
 * inspection, and end that to get the room back. Settings are checked without a call to the
 * manager, because building the StageFixture already applies them.
 */
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;
using static TenRooms.Game.Stage.Item;

namespace TenRooms.Tests.Stage;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// These values differ from the first-run ones (music 0, speed 5, direction 1), so a manager
    /// that ignored the save would be noticed.
    /// </summary>
    private readonly StageFixture stage = new(save => save.Settings(-12, -80, speed: 7, dir: -1));

    public void Dispose() => stage.Dispose();

    private GameManager Manager => stage.Manager;

    private bool Outlined(int slot) => stage.Slot(slot).back.Require<Outline>().Enabled;

    [Fact]
    public void Created_AppliesTheStoredSettings_ToTheMixerAndBothDrags()
    {
        var mixer = AudioSystem.Ensure(stage.Host.Runtime).Mixer;
        Assert.True(mixer.GetFloat(AudioMixer.Bgm, out var bgm));
        Assert.True(mixer.GetFloat(AudioMixer.Se, out var se));
        Assert.Equal((-12f, -80f), (bgm, se));
        Assert.Equal((7f, -1), (stage.View.roteSpeed, stage.View.roteDir));
        Assert.Equal((7f, -1), (stage.Search.roteSpeed, stage.Search.roteDir));
    }

    /// <summary>Edited or older saves: each value is brought to its control's range, used so, and stored so.</summary>
    [Theory]
    [InlineData(40, 3, 5, 1, 0, 0, 5, 1)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue, int.MaxValue, 0, -80, 20, 1)]
    [InlineData(-81, -1000, 0, 0, -80, -80, 1, 1)]
    [InlineData(-80, 0, 20, -1, -80, 0, 20, -1)]
    [InlineData(-40, -1, -3, -2, -40, -1, 1, 1)]
    public void StoredSettingsOutOfRange_AreClampedToTheirControls_AndStoredSo(
        int bgm, int se, int speed, int dir, int usedBgm, int usedSe, int usedSpeed, int usedDir)
    {
        // Volumes are held to -80 to 0 and the speed to 1 to 20. The direction is not clamped by
        // sign: -1 stays, and the other values tried, -2 and 0 among them, become 1.
        using var edited = new StageFixture(save => save.Settings(bgm, se, speed, dir));
        var mixer = AudioSystem.Ensure(edited.Host.Runtime).Mixer;

        Assert.True(mixer.GetFloat(AudioMixer.Bgm, out var playedBgm));
        Assert.True(mixer.GetFloat(AudioMixer.Se, out var playedSe));
        Assert.Equal(((float)usedBgm, (float)usedSe), (playedBgm, playedSe));
        Assert.Equal(((float)usedSpeed, usedDir), (edited.View.roteSpeed, edited.View.roteDir));
        Assert.Equal(((float)usedSpeed, usedDir), (edited.Search.roteSpeed, edited.Search.roteDir));
        // The store itself must hold the corrected values, not just the mixer and the drags;
        // otherwise the next load would meet the bad ones again.
        var store = edited.Host.Store;
        Assert.Equal(
            (usedBgm, usedSe, usedSpeed, usedDir),
            (store.LoadInt(SaveKeys.BGM_Volume), store.LoadInt(SaveKeys.SE_Volume), store.LoadInt(SaveKeys.CameraRoteSpeed), store.LoadInt(SaveKeys.CameraRoteDir)));
    }

    [Fact]
    public void ARoomWithItsOwnMixer_GetsTheStoredLevelsOnThatMixer()
    {
        var own = new AudioMixer(AudioMixer.Bgm, AudioMixer.Se);
        using var room = new StageFixture(save => save.Settings(-20, -30, speed: 5, dir: 1), (s, _) => s.Manager.audioMixer = own);

        Assert.Same(own, room.Manager.audioMixer);
        // The single & runs both calls whatever the first returns. With && the compiler could not
        // tell that se is assigned when the next line reads it.
        Assert.True(own.GetFloat(AudioMixer.Bgm, out var bgm) & own.GetFloat(AudioMixer.Se, out var se));
        Assert.Equal((-20f, -30f), (bgm, se));
    }

    [Fact]
    public void ARoomStartedOnAFreshSave_PlaysWithTheFirstRunSettings()
    {
        using var fresh = new StageFixture();

        Assert.Equal((5f, 1), (fresh.View.roteSpeed, fresh.View.roteDir));
        Assert.True(AudioSystem.Ensure(fresh.Host.Runtime).Mixer.GetFloat(AudioMixer.Bgm, out var bgm));
        Assert.Equal(0f, bgm);
    }

    [Fact]
    public void Slots_StartEmpty_AndShowHeldAndUsedItems()
    {
        var slot = stage.Slot(1);
        Assert.Equal(StateItem.Empty, slot.stateItem);
        Assert.False(slot.icon.ActiveSelf);

        Manager.GetItem(1);
        Assert.Equal(StateItem.Have, slot.stateItem);
        Assert.Equal(1, Manager.basicSE.Object.Require<AudioSource>().OneShotsOf(Manager.basicSE.itemGet!));
        Assert.True(slot.icon.ActiveSelf);
        Assert.Equal(new ColorRgba(1f, 1f, 1f, 1f), slot.icon.Require<Image>().Color);
        Assert.Contains("GetItem", stage.Log);

        // Assigning the state is enough to redraw the slot: Used fades icon and back to half
        // opacity with no call to the manager.
        slot.stateItem = StateItem.Used;
        Assert.Equal(new ColorRgba(1f, 1f, 1f, 0.5f), slot.icon.Require<Image>().Color);
        Assert.Equal(new ColorRgba(1f, 1f, 1f, 0.5f), slot.back.Require<Image>().Color);

        Manager.GetItem(1);
        Assert.Equal(StateItem.Have, slot.stateItem);
    }

    [Fact]
    public void TouchingAnEmptyOrUsedSlot_ChangesNothing_NotEvenTheSelection()
    {
        Manager.GetItem(0);
        Manager.GetItem(2);
        // Slot 2 holds an item that is used up and slot 1 was never filled, while slot 0 gets
        // selected first. That way an ignored touch can be told from one that clears the
        // selection.
        stage.Slot(2).stateItem = StateItem.Used;
        Manager.SelectItem(0);

        Manager.SelectItem(1);
        Manager.SelectItem(2);

        Assert.Equal(0, Manager.selectItemNum);
        Assert.True(Outlined(0));
        Assert.False(Outlined(1) || Outlined(2));
    }

    [Fact]
    public void ATouchOnAnotherHeldSlot_MovesTheSelection()
    {
        Manager.GetItem(0);
        Manager.GetItem(1);
        Manager.SelectItem(0);
        Manager.SelectItem(1);

        Assert.Equal(1, Manager.selectItemNum);
        Assert.Equal((false, true), (Outlined(0), Outlined(1)));
        // A touch on a different slot counts as a first touch, so it must not open the inspection.
        Assert.False(stage.Search.Object.ActiveSelf);
    }

    [Fact]
    public void SecondTouch_OpensTheInspection_AndClosingGivesTheRoomBack()
    {
        Manager.GetItem(1);
        Manager.SelectItem(1);
        Manager.SelectItem(1);

        // The selection number outlives the outline: closing uses it to find which model to hide,
        // so it must stay until EndItemSearchMode resets it.
        Assert.Equal(1, Manager.selectItemNum);
        Assert.False(Outlined(1));
        // While an item is inspected the room must take neither touches nor drags, hence both the
        // raycaster and the view control go off.
        Assert.False(stage.Raycaster.Enabled);
        Assert.False(stage.View.activeControl);
        Assert.Same(stage.Models[1], stage.Search.targetItem);
        Assert.False(stage.IconMenu.ActiveSelf || stage.IconHint.ActiveSelf || stage.ItemGroup.ActiveSelf);
        Assert.True(stage.Search.Object.ActiveSelf);
        Assert.True(stage.Models[1].ActiveInHierarchy);
        Assert.False(stage.Models[0].ActiveSelf);

        Manager.EndItemSearchMode();

        Assert.Equal(GameManager.NoSelection, Manager.selectItemNum);
        Assert.True(stage.Raycaster.Enabled);
        Assert.True(stage.View.activeControl);
        Assert.Null(stage.Search.targetItem);
        Assert.True(stage.IconMenu.ActiveSelf && stage.IconHint.ActiveSelf && stage.ItemGroup.ActiveSelf);
        Assert.False(stage.Search.Object.ActiveSelf);
        Assert.False(stage.Models[1].ActiveSelf);
        Assert.False(Outlined(1));
    }

    [Fact]
    public void EveryEndOfInspection_CallsEachRegisteredCallbackOnce_InTheOrderOfRegistration()
    {
        var calls = new List<string>();
        Manager.endItemMode += () => calls.Add("first");
        Manager.endItemMode += () => calls.Add("second");
        Manager.GetItem(0);

        for (var round = 0; round < 2; round++)
        {
            Manager.SelectItem(0);
            Manager.SelectItem(0);
            // Opening must call nothing: the count is 0 before the first close and 2 before the
            // second. The callbacks stay registered, so the second round calls them again.
            Assert.Equal(round * 2, calls.Count);
            Manager.EndItemSearchMode();
        }

        Assert.Equal(["first", "second", "first", "second"], calls);
    }

    [Fact]
    public void ClosingMusic_StartsWhereTheEscapeLoopsFadeHadReached_AndKeepsRising()
    {
        stage.Music.Loop = true;
        Manager.PlayBGM_EscapeRoop();
        Assert.True(stage.Music.IsPlaying);
        Assert.Equal(0f, stage.Music.Volume);
        Assert.True(stage.Music.Loop);
        Assert.Same(Manager.escapeRoop, stage.Music.Clip);

        // The fade rises by 0.1 a second, so 4 seconds give 0.4. PlayBGM_EscapeEnd swaps the clip
        // without starting the volume again from 0.
        stage.Host.StepSeconds(4f);
        Manager.PlayBGM_EscapeEnd();
        Assert.Equal(0.4f, stage.Music.Volume, 2);
        Assert.False(stage.Music.Loop);
        Assert.Same(Manager.escapeEnd, stage.Music.Clip);
        Assert.True(stage.Music.IsPlaying);

        // Ten more seconds would bring 0.4 to 1.4; the volume stops at 1.
        stage.Host.StepSeconds(10f);
        Assert.Equal(1f, stage.Music.Volume);
    }

    // Slot numbers on and just past both ends of the three slots, and the "nothing selected" number.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(StageFixture.Slots - 1, true)]
    [InlineData(StageFixture.Slots, false)]
    [InlineData(GameManager.NoSelection, false)]
    public void Inspection_OpensOnlyForASlotThatExists(int selected, bool opens)
    {
        // Setting the number directly bypasses SelectItem, so slots that don't exist can be tried,
        // and slot 0 opens here without an item having been picked up.
        Manager.selectItemNum = selected;

        Manager.ItemSearchMode();

        Assert.Equal(opens, stage.Search.Object.ActiveSelf);
        Assert.Equal(!opens, stage.Raycaster.Enabled);
        Assert.Equal(!opens, stage.ItemGroup.ActiveSelf);
        Assert.Equal(opens ? stage.Models[selected] : null, stage.Search.targetItem);
        Assert.Equal(opens ? [selected] : [], Enumerable.Range(0, StageFixture.Slots).Where(i => stage.Models[i].ActiveSelf));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(StageFixture.Slots - 1)]
    [InlineData(StageFixture.Slots)]
    [InlineData(GameManager.NoSelection)]
    public void ClosingTheInspection_WithAnySelection_HidesOnlyTheSelectedSlotsModelAndGivesTheRoomBack(int selected)
    {
        var calls = 0;
        Manager.endItemMode += () => calls++;
        // The models start hidden, so showing them all first makes it visible which one the close
        // hides.
        foreach (var model in stage.Models)
        {
            model.SetActive(true);
        }
        Manager.selectItemNum = selected;

        Manager.EndItemSearchMode();

        Assert.Equal(GameManager.NoSelection, Manager.selectItemNum);
        // The callback runs and the room is freed even when the number names no slot; a bad
        // selection must not leave the player locked out.
        Assert.Equal(1, calls);
        Assert.True(stage.Raycaster.Enabled && stage.View.activeControl);
        var hidden = Enumerable.Range(0, StageFixture.Slots).Where(i => !stage.Models[i].ActiveSelf);
        Assert.Equal(selected is >= 0 and < StageFixture.Slots ? [selected] : [], hidden);
    }
}
