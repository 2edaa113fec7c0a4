/*
 * Checks what automation can read from a running game, through the JSON dump of Snapshot.Take and
 * the hooks on Host.Automation. AtHub supplies a game standing at the hub, and the dump has a
 * store section only when dev is on. The window test opens windows by tapping objects by path,
 * then reads the list while they are open and again after the hub is left.
 */
using Zozuv.Game.Data;
using System.Text.Json;
using Zozuv.Engine.Hosting;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Scenes;

/// <summary>What scripts read back from the game: the stored values by plain key and the open hub windows.</summary>
public class ScenarioAutomationTests
{
    [Fact]
    public void With_dev_a_dump_lists_the_stored_values_by_plain_key_including_what_a_script_set()
    {
        var game = AtHub(dev: true);
        // Values must be set before Snapshot.Take, since the dump shows the store as it is at that
        // moment.
        game.Host.Automation.SetValue!("MyOwnKey", "hello");
        game.Host.Automation.SetValue!(StoreKeys.Gold, "1234");
        using var dump = JsonDocument.Parse(Snapshot.Take(game.Host));
        var store = dump.RootElement.GetProperty("store");
        Assert.Equal("5", store.GetProperty(StoreKeys.Tickets).GetString());
        Assert.Equal("1234", store.GetProperty(StoreKeys.Gold).GetString());
        Assert.Equal("hello", store.GetProperty("MyOwnKey").GetString());
        Assert.False(store.TryGetProperty(StoreKeys.FreeRubies, out _)); // never written
    }

    [Fact]
    public void Without_dev_a_dump_holds_no_store()
    {
        var game = AtHub();
        using var dump = JsonDocument.Parse(Snapshot.Take(game.Host));
        Assert.False(dump.RootElement.TryGetProperty("store", out _));
    }

    [Fact]
    public void The_dump_names_the_open_hub_windows_and_none_once_the_hub_is_left()
    {
        var game = AtHub();
        game.TapObject("MainUI/HubScreen/RightButtons/SaveBtn");
        // Gives the save window time to open before a button inside it is tapped.
        game.Host.Advance(0.4f);
        game.TapObject("MainUI/SaveWindow/Body/CloudSaveBtn");
        game.TapObject("MainUI/HubScreen/ButtonWindow/ShopBtn"); // covered by the question window's board: no toast
        using (var dump = JsonDocument.Parse(Snapshot.Take(game.Host)))
            Assert.Equal(["QuestionWindow", "SaveWindow"], dump.RootElement.GetProperty("windows").EnumerateArray().Select(e => e.GetString()));
        // Both windows are closed and given 0.4 s before the run starts.
        game.Hub.CloseQuestionWindow();
        game.Hub.OnClickSaveWindowClose();
        game.Host.Advance(0.4f);
        game.StartRunFromHub();
        Assert.Empty(game.Host.Automation.OpenWindows!());
    }
}
