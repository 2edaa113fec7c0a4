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
    bool IsYardInfoWindowOpen() => MyMiniDogManager?.IsInfoWindowOpen == true;
    bool IsGetDogEventRunning() => MyMiniDogManager?.bGachaMode == true;
    static void AddDogFood(int amount) => MiniDogManager.AddDogFood(amount);

    /// <summary>The little-dog and look offers ask in the shop's purchase question, with its common title and buttons.</summary>
    public void ShowQuestionShopWindow(string icon, string text, int price, string priceIcon, Action ok, string? title = null) =>
        ShowQuestionShopWindow(icon, title ?? GetLocaleText(TextQuestionShopTitle), text, Plain(price), priceIcon, GetLocaleText(TextOk),
            GetLocaleText(TextCancel), ok, CloseQuestionShopWindow);

    /// <summary>Closes whichever purchase question is open (the shop's, or the hub's one asking for it).</summary>
    void CloseLittleDogQuestion()
    {
        CloseQuestionShopWindow();
        CloseQuestionWindow();
    }
}
