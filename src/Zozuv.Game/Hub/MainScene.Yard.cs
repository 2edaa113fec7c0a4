using System.Globalization;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// The hub's calls into the yard of little dogs: its manager's set-up at every build, the info and naming
// windows, and whether the get-dog event runs.
public sealed partial class MainScene
{
    /// <summary>The yard's manager of little dogs (set by the yard's assembly).</summary>
    public MiniDogManager? MyMiniDogManager;

    void InitMiniDogManager() => MyMiniDogManager?.Init(this);
    void UpdateMiniDogInfo() => MyMiniDogManager?.UpdateMiniDogInfo();
    void CloseInfoWindow() => MyMiniDogManager?.CloseInfoWindow();
    void CloseNameWindow() => MyMiniDogManager?.CloseNameWindow();
    bool IsNameWindowOpen() => MyMiniDogManager?.IsNameWindowOpen == true;
    bool IsGetDogEventRunning() => MyMiniDogManager?.bGachaMode == true;
    static void AddDogFood(int amount) => MiniDogManager.AddDogFood(amount);

    // REPLACE with the shop's own when it lands: its purchase question window and the tabs the little dogs open.
    /// <summary>The little-dog and look offers ask in the hub's question window for now, the price under the text.</summary>
    public void ShowQuestionShopWindow(string icon, string text, int price, string priceIcon, Action ok, string? title = null)
    {
        var cost = price.ToString("#,##0", CultureInfo.InvariantCulture) + " " + GetLocaleText(priceIcon == "gem" ? 901 : 902);
        ShowQuestionWindow(icon, title ?? GetLocaleText(TextBuyTitle), text + "\n" + cost, GetLocaleText(MiniDogManager.TextOk), GetLocaleText(MiniDogManager.TextNotNow), ok);
    }

    /// <summary>Closes whichever purchase question is open (the shop's, or the hub's one asking for it).</summary>
    void CloseLittleDogQuestion()
    {
        CloseQuestionShopWindow();
        CloseQuestionWindow();
    }

    public void OnClickPlusRuby() { }
    public void OnClickShopTapMilk() { }
}
