using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs;

// The three share buttons and the once-a-day share bonus, which the garden, the hub and the result window
// share through one stamp.
public sealed partial class FieldScene
{
    public GameObject? ShareGemBounsIcon_Facebook, ShareGemBounsIcon_Twitter, ShareGemBounsIcon_Common;

    public const int ShareBonusGems = 50;
    public const int TextShareMessage = 236, TextSharePermission = 292, TextSharePermissionDeniedTitle = 293, TextSharePermissionDenied = 294;
    public const int TextShareFailed = 350, TextShareCommonFailed = 351, TextShareBonus = 108;

    string ShareMessage => GetLocaleText(TextShareMessage) + " " + MainScene.GetAppLink(LangCode);

    public void OnClickShareCommon() => Share(0, TextShareCommonFailed);
    public void OnClickShareFacebook() => Share(1, TextShareFailed);
    public void OnClickShareTwitter() => Share(2, TextShareFailed);

    /// <summary>Every medium asks with the same permission texts; only the error text differs.</summary>
    void Share(int medium, int error)
    {
        if (IsUIWindowActivated()) return;
        GPManager.Share(medium, GetLocaleText(TextSharePermission), GetLocaleText(TextSharePermissionDeniedTitle),
            GetLocaleText(TextSharePermissionDenied), null, OnClickShareCompleted, ShareMessage, GetLocaleText(error));
    }

    /// <summary>The share sheet reported back: the day's first share pays the bonus.</summary>
    public void OnClickShareCompleted()
    {
        if (!GPManager.CheckFreeDate(StoreKeys.FirstShareGemDate)) return;
        var shown = CouponText?.Text;
        var paid = GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, ShareBonusGems) != -1;
        if (paid)
        {
            OnClickShowAlram(GetLocaleText(TextShareBonus), "gem", "x " + ShareBonusGems.ToString(CultureInfo.InvariantCulture));
            // The gems leave from the toast's gem: the share buttons sit in the top bar, and from there the
            // flights' hop would carry them out of sight.
            var from = (AlramWindowIcon?.Transform ?? ShareGemBounsIcon_Common?.Transform)?.Position ?? GemIconPos;
            PlayGemEffect(from, GemIconPos, ShareBonusGems);
        }
        UpdateValueWindow();
        InitMotions(false);
        // The counter keeps its old amount until the flying gems arrive, then counts up.
        if (paid && CouponText != null && shown != null) CouponText.Text = shown;
    }
}
