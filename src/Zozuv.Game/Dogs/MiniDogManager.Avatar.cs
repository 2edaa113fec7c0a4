using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Data;

// The info window's look panel: the default look and the dog's bought looks, the worn one lit.
public partial class MiniDogManager
{
    public const string LockedLookIcon = "ach_misc";

    public GameObject? AvatarPanel, AvatarChangeBtnText;
    public readonly GameObject?[] AvatarPanel_Size = new GameObject?[4];
    public readonly GameObject?[] AvatarIcon = new GameObject?[4];
    public readonly GameObject?[] AvatarIcon_BackLight = new GameObject?[4];
    public readonly GameObject?[] AvatarText = new GameObject?[4];
    public readonly Button?[] AvatarIcon_Cache = new Button?[4];
    public readonly Label?[] AvatarText_Cache = new Label?[4];
    public int AvatarChangeBtn_1_AvatarIdx, AvatarChangeBtn_2_AvatarIdx, AvatarChangeBtn_3_AvatarIdx;

    void CacheAvatarPanel()
    {
        for (var i = 0; i < 4; i++)
        {
            AvatarIcon_Cache[i] = Of<Button>(AvatarIcon[i]);
            AvatarText_Cache[i] = Of<Label>(AvatarText[i]);
        }
    }

    public void OnClickAvatarPanel()
    {
        if (AvatarPanel == null) return;
        if (!AvatarPanel.ActiveSelf)
        {
            UpdateAvatarPanel();
            AvatarPanel.SetActive(true);
        }
        else AvatarPanel.SetActive(false);
    }

    /// <summary>The look buttons for the selected dog: dogs 0 .. 2 have look 0, 40 and 20; the others 40 and 20.</summary>
    public void UpdateAvatarPanel()
    {
        var s = CurrentSelectMiniDogID;
        var a = SecurityPrefs.GetInt(StoreKeys.MiniDogLook(s), -1);
        foreach (var c in AvatarPanel_Size) c?.SetActive(false);
        SetText(AvatarText_Cache[0], Text(550));
        SetButtonSprite(AvatarIcon[0], IconName(s));

        var small = s is >= 3 and <= 10;
        var looks = LookButtons(s);
        for (var i = 0; i < looks.Length; i++) SetAvatarIcon(i + 1, s, looks[i].Look, looks[i].Sprite, looks[i].Text);
        if (looks.Length > 0) AvatarChangeBtn_1_AvatarIdx = looks[0].Look;
        if (looks.Length > 1) AvatarChangeBtn_2_AvatarIdx = looks[1].Look;
        if (looks.Length > 2) AvatarChangeBtn_3_AvatarIdx = looks[2].Look;
        AvatarPanel_Size[small ? 2 : 3]?.SetActive(true);
        AvatarIcon[3]?.SetActive(!small);

        for (var i = 0; i < 4; i++)
        {
            var light = AvatarIcon_BackLight[i];
            var tc = Of<TweenColor>(light);
            if (tc != null) { tc.From = BackLightBlue; tc.To = BackLightBlue; }
            var w = Of<Widget>(light);
            if (w != null) w.Color = BackLightBlue;
            light?.SetActive(false);
        }
        var lit = LitLookButton(s, a);
        AvatarIcon_BackLight[lit]?.SetActive(true);
    }

    /// <summary>The looks behind look buttons 1 .. 3 (button 0 is the default look): dogs 0 .. 2 have look 0,
    /// 40 and 20; the others 40 and 20.</summary>
    public static (int Look, string Sprite, int Text)[] LookButtons(int id)
    {
        var icon = IconName(id);
        if (id is >= 0 and <= 2) return [(0, icon + "_av00", 551 + id), (40, icon + "_av40", 555), (20, icon + "_av20", 556)];
        if (id is >= 3 and <= 10) return [(40, icon + "_av40", 555), (20, icon + "_av20", 556)];
        return [];
    }

    /// <summary>The look button lit for the worn look.</summary>
    public static int LitLookButton(int id, int worn)
    {
        var small = id is >= 3 and <= 10;
        return worn switch
        {
            40 => small ? 1 : 2,
            20 => small ? 2 : 3,
            0 => 1,
            _ => 0,
        };
    }

    /// <summary>One look button: its icon when the look is owned, a lock otherwise, and its caption.</summary>
    public void SetAvatarIcon(int button, int dog, int look, string sprite, int textId)
    {
        SetButtonSprite(AvatarIcon[button], AvatarManager.IsAvatarOwned(dog, look) ? sprite : LockedLookIcon);
        SetText(AvatarText_Cache[button], Text(textId));
    }
}
