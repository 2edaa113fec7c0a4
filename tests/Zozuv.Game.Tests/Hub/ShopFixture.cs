using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The game at the hub with the shop opened by its button, and the shop's rows and buttons by number.</summary>
internal sealed class ShopFixture
{
    public const string ShopButton = "MainUI/HubScreen/ButtonWindow/ShopBtn";
    public TestGame Game { get; }
    public MainScene Hub => Game.Hub;

    ShopFixture(TestGame game) => Game = game;

    public static ShopFixture Open(Action? seed = null, DateTime? clock = null)
    {
        var f = new ShopFixture(AtHub(seed, clock));
        f.Game.TapObject(ShopButton);
        f.Game.Host.Advance(0.5f);
        Assert.True(f.Hub.IsShopWindowOpen);
        return f;
    }

    public ShopSlot Slot(int row) => Hub.ShopList[row]!.GetComponent<ShopSlot>()!;

    public Button BuyButton(int row) => Game.Host.Require(RowPath(row) + "/Back/BuyBtn").GetComponent<Button>()!;

    public static string RowPath(int row) => "MainUI/ShopWindow/Body/List/ShopTable/Row" + row;

    /// <summary>Presses a row's buy button, as its tap would.</summary>
    public void Press(int row) => BuyButton(row).Click();

    /// <summary>Answers the purchase question with OK and lets its tween end.</summary>
    public void Ok()
    {
        Assert.True(Hub.IsQuestionShopWindowOpen, "the purchase question is open");
        Hub.QuestionShopWindowOKBtn!.Click();
        Game.Host.Advance(0.5f);
    }

    public void Redraw() => Hub.UpdateValueRelated();

    public static void Gems(int free, int paid = 0)
    {
        SecurityPrefs.SetInt(StoreKeys.FreeGems, free);
        SecurityPrefs.SetInt(StoreKeys.PaidGems, paid);
    }

    public static int Int(string key, int fallback = 0) => SecurityPrefs.GetInt(key, fallback);

    public string Text(int n) => Hub.GetLocaleText(n);
}
