/*
 * Exercises the parts of GPManager and AndroidSystemControl that touch the device: the system
 * language, sharing a screenshot and the back key. Each test creates a headless host, whose
 * recording device and share service stand in for the platform, sets up their state and then reads
 * what was stored or recorded. Sharing and back presses take effect as frames run, so the tests
 * step the host between the action and the assertion. BackKeyScreen plays the part of a game
 * screen that polls for the back press.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class GPManagerDeviceTests
{
    /// <summary>
    /// Case and anything after a '-' or '_' are ignored, so "FR" gives 6 and "zh_TW" gives 3 like
    /// "zh". A language without a code, such as "de", falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("en", 0)]
    [InlineData("ko", 1)]
    [InlineData("ja", 2)]
    [InlineData("zh", 3)]
    [InlineData("zh-Hans", 3)]
    [InlineData("zh_TW", 3)]
    [InlineData("es", 4)]
    [InlineData("pt-BR", 5)]
    [InlineData("FR", 6)]
    [InlineData("de", 0)]
    [InlineData("", 0)]
    public void First_run_takes_the_system_language(string system, int code)
    {
        var host = HeadlessHost.Create();
        ((RecordingDevice)host.Platform.Device).SystemLanguage = system;
        Assert.Equal(code, GPManager.SetDefaultLang());
        // The default of -1 tells a stored 0, which is English, from a key that was never written.
        Assert.Equal(code, SecurityPrefs.GetInt(StoreKeys.Language, -1));
        Assert.Equal(code, SecurityPrefs.GetInt(StoreKeys.FirstLanguage, -1));
    }

    [Fact]
    public void The_first_choice_stays_until_the_stored_language_is_lost()
    {
        var host = HeadlessHost.Create();
        var device = (RecordingDevice)host.Platform.Device;
        device.SystemLanguage = "ja";
        Assert.Equal(2, GPManager.SetDefaultLang());
        device.SystemLanguage = "ko";
        Assert.Equal(2, GPManager.SetDefaultLang());
        SecurityPrefs.SetInt(StoreKeys.Language, 6); // chosen in the settings
        Assert.Equal(6, GPManager.SetDefaultLang());

        // -1 counts as no language, so the next call reads the device again. The device now says
        // "ko", and FirstLanguage changes from 2 to 1 along with it.
        SecurityPrefs.SetInt(StoreKeys.Language, -1);
        Assert.Equal(1, GPManager.SetDefaultLang());
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.FirstLanguage, -1));
    }

    [Fact]
    public void Share_writes_a_24_bit_screenshot_then_shares_it_with_the_message_and_link()
    {
        using var data = new TempFolder();
        var host = HeadlessHost.Create(dataFolder: data.Path);
        var completed = 0;
        host.Frames();
        GPManager.Share(0, "p", "t", "d", null, () => completed++, "Look at my dog!", "err");
        // The capture, the file and the share follow in later frames, so nothing can be checked
        // before these have run.
        host.Frames(2);

        var path = GPManager.SharedImagePath(host);
        Assert.Equal("shared img.png", Path.GetFileName(path));
        // Width, height, bit depth and PNG colour type: 8 bits in each channel and type 2, RGB
        // without alpha, make 24 bits a pixel.
        Assert.Equal((1136, 640, 8, 2), PngRgb24.ReadHeader(File.ReadAllBytes(path)));
        Assert.Equal(1, ((RecordingShare)host.Platform.Share).Count);
        Assert.Contains(host.ServiceLog.Lines, l => l.Contains("\"share\"") && l.Contains("Look at my dog!") && l.Contains(GPManager.StoreLink));
        Assert.Equal(1, completed);

        // A second share with another first argument completes as well, so the first one leaves
        // nothing behind that blocks it.
        GPManager.Share(1, "p", "t", "d", null, () => completed++, "Again", "err");
        host.Frames(2);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_taken_or_written_shares_nothing_and_pays_nothing()
    {
        using var data = new TempFolder();
        var host = HeadlessHost.Create(dataFolder: data.Path);
        var completed = 0;
        host.ScreenCapture.Fails = true;
        GPManager.Share(0, "", "", "", null, () => completed++, "msg", "");
        host.Frames(2);
        Assert.Equal(0, ((RecordingShare)host.Platform.Share).Count);

        host.ScreenCapture.Fails = false;
        // A plain file named "cache" stops the folder from being created, so this time the capture
        // works and the write fails.
        File.WriteAllText(Path.Combine(host.Options.DataFolder, "cache"), "a file where the folder should be");
        GPManager.Share(0, "", "", "", null, () => completed++, "msg", "");
        host.Frames(2);
        Assert.Equal(0, ((RecordingShare)host.Platform.Share).Count);
        Assert.Equal(0, completed);
        // One warning for each attempt, which also shows that the second share really ran after
        // the first had failed.
        Assert.Equal(2, host.Log.Recent.Count(l => l.StartsWith("[warn] Share:")));
    }

    /// <summary>A screen's frame step as the hub and the opening have it: a handled back press asks to quit,
    /// and a first press shows the hint.</summary>
    sealed class BackKeyScreen : Component
    {
        public int Handled, Hints;
        protected override void Update()
        {
            // TakeBackPress decides whether a press counts at all. Only a press that counts
            // reaches QuitByBackButton, which returns false when it does not quit, and that is
            // when the hint is due.
            if (!GPManager.TakeBackPress()) return;
            Handled++;
            if (!AndroidSystemControl.QuitByBackButton()) Hints++;
        }
    }

    [Fact]
    public void Back_key_acts_once_per_press_and_quits_on_a_second_press_within_three_seconds()
    {
        var host = HeadlessHost.Create();
        var screen = new GameObject("Hub").AddComponent<BackKeyScreen>();
        host.Advance(1);

        host.PressBack(); // a second after start: only the hint, for the quit stamp starts empty
        Assert.Equal((1, 1), (screen.Handled, screen.Hints));
        Assert.False(host.QuitRequested);

        host.PressBack(); // within 0.3 s of the last handled press: ignored
        Assert.Equal(1, screen.Handled);

        host.Advance(0.5f);
        // The handled presses are about half a second apart, inside the three seconds, so this one
        // quits. The key stays down for a second of frames and must still count once.
        host.Input.Enqueue(new(Zozuv.Engine.Input.InputKind.BackDown)); // held for a second: one press
        host.Advance(1f);
        host.Input.Enqueue(new(Zozuv.Engine.Input.InputKind.BackUp));
        host.Frames();
        Assert.Equal(2, screen.Handled);
        Assert.True(host.QuitRequested);
        Assert.True(((RecordingDevice)host.Platform.Device).QuitRequested);
    }

    [Fact]
    public void Presses_more_than_three_seconds_apart_only_show_the_hint_again()
    {
        var host = HeadlessHost.Create();
        var screen = new GameObject("Hub").AddComponent<BackKeyScreen>();
        host.Advance(1);
        host.PressBack();
        host.Advance(3.5f);
        host.PressBack();
        Assert.Equal((2, 2), (screen.Handled, screen.Hints));
        Assert.False(host.QuitRequested);
        // The late press becomes the new stamp, at about 4.5 seconds, so the three seconds are
        // counted again from there.
        Assert.True(AndroidSystemControl.LastBackBtnClickTime > 4f);
    }
}
