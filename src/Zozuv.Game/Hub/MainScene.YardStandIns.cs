using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// REPLACE: the smallest stand-ins for hub services that the yard and the little-dog shop call, until the hub's
// own (currencies, question window, windows, shop) land. Each keeps the name the hub will give it.
public sealed partial class MainScene
{
    public MiniDogManager? MyMiniDogManager;
    public EffectManager? MyEffectManager;
    public ZVQuestManager? MyQuestManager;
    /// <summary>The hub's button bar, hidden while the get-dog event runs.</summary>
    public GameObject? ButtonWindow;
    /// <summary>Where the gems fly to.</summary>
    public GameObject? GemIcon;
    public Label? GemText;
    public YesNoQuestionWindow? QuestionShopWindow;
    public Sprite? QuestionShopIcon, QuestionShopPriceIcon;
    public Label? QuestionShopPrice;

    /// <summary>The yard's part of the hub's build: the random pool kept full, the button bar back, the yard.</summary>
    public void InitYard()
    {
        GenerateLittleDog();
        ButtonWindow?.SetActive(true);
        MyMiniDogManager?.Init(this);
        UpdateValueRelated();
    }

    public void PlaySfx(int idx, float fadeIn, float fadeOut, float pitch, float volume) =>
        MySoundManager?.PlaySfx(idx, fadeIn, fadeOut, pitch, volume);

    public GameObject? PlayEffect(int id, Vector3 position, Vector3 destination, Action<int>? completion, float scale, int rotation) =>
        MyEffectManager?.PlayEffect(id, position, destination, completion, scale, rotation);

    public void PlayGemEffect(Vector3 from, Vector3 to, int amount) => UpdateValueRelated();

    public bool IsUIWindowActivated() =>
        MyMiniDogManager?.IsNameWindowOpen == true || QuestionShopWindow?.GameObject.ActiveInHierarchy == true;

    public void UpdateValueRelated()
    {
        if (GemText != null) GemText.Text = GetGem().ToString("#,##0", CultureInfo.InvariantCulture);
        if (MyMiniDogManager?.IsInfoWindowOpen == true) MyMiniDogManager.UpdateMiniDogInfo();
        SecurityPrefs.Save();
    }

    public int GetGem() => GPManager.GetGem();
    public int GetRuby() => (int)Math.Clamp((long)SecurityPrefs.GetInt("FreeRuby", 0) + SecurityPrefs.GetInt("PayRuby", 0), 0, int.MaxValue);
    public bool ConsumeGem(int amount) => Consume("FreeGem", "PayGem", amount);
    public bool ConsumeRuby(int amount) => Consume("FreeRuby", "PayRuby", amount);

    /// <summary>Spends the free part first; refuses a price above the total; does not save.</summary>
    static bool Consume(string freeKey, string payKey, int amount)
    {
        if (amount < 0) return false;
        long free = Math.Max(0, SecurityPrefs.GetInt(freeKey, 0)), pay = Math.Max(0, SecurityPrefs.GetInt(payKey, 0));
        if (free + pay < amount) return false;
        var fromFree = Math.Min(free, amount);
        SecurityPrefs.SetInt(freeKey, (int)(free - fromFree));
        SecurityPrefs.SetInt(payKey, (int)(pay - (amount - fromFree)));
        return true;
    }

    public void OnClickShowAlram(string text, string sprite, string iconText) => OnClickShowAlram(text);

    public void CloseWindows()
    {
        CloseQuestionShopWindow();
        MyMiniDogManager?.CloseInfoWindow();
        if (MyMiniDogManager?.bGachaMode == false) MyMiniDogManager.CloseNameWindow();
    }

    public void ShowQuestionShopWindow(string icon, string text, int price, string priceIcon, Action ok, string? title = null)
    {
        var w = QuestionShopWindow;
        if (w == null) return;
        w.SetWindowProperty(title ?? GetLocaleText(136), text, GetLocaleText(65), GetLocaleText(66), ok, CloseQuestionShopWindow);
        if (QuestionShopIcon != null) QuestionShopIcon.SpriteName = icon;
        if (QuestionShopPriceIcon != null) QuestionShopPriceIcon.SpriteName = priceIcon;
        if (QuestionShopPrice != null) QuestionShopPrice.Text = price.ToString("#,##0", CultureInfo.InvariantCulture);
        w.OpenWindow();
    }

    public void CloseQuestionShopWindow() => QuestionShopWindow?.CloseWindow();
    public void UpdateShopWindow() { }
    public void OnClickPlusRuby() { }
    public void OnClickShopWindow() { }
    public void OnClickShopTapMilk() { }
    public void OnClickShopWindowClose() { }
    public void Reload() => MySceneManager?.ShowMainScene();
}
