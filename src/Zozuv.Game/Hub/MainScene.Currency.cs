using System.Numerics;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Hub;

// Gems and rubies as a free and a paid part (the free part spent first), item grants, and the fly-in effects
// that carry currency icons to the counters.
public sealed partial class MainScene
{
    public const int FlySound = 31, CountSound = 37, FlyDepth = 25, FlyIcons = 7;
    public const float TicketFreeze = 1.5f;

    static long Sum(string a, string b) => (long)SecurityPrefs.GetInt(a, 0) + SecurityPrefs.GetInt(b, 0);
    static int Clamp(long n) => (int)Math.Clamp(n, int.MinValue, int.MaxValue);

    public int GetGem() => Clamp(Sum(StoreKeys.FreeGems, StoreKeys.PaidGems));
    public int GetRuby() => Clamp(Sum(StoreKeys.FreeRubies, StoreKeys.PaidRubies));

    /// <summary>Spends gems, free ones first; false and nothing changed when the total is short. The caller saves.</summary>
    public bool ConsumeGem(int Amount) => Consume(StoreKeys.FreeGems, StoreKeys.PaidGems, Amount);
    public bool ConsumeRuby(int Amount) => Consume(StoreKeys.FreeRubies, StoreKeys.PaidRubies, Amount);

    static bool Consume(string freeKey, string payKey, int amount)
    {
        long f = SecurityPrefs.GetInt(freeKey, 0), p = SecurityPrefs.GetInt(payKey, 0);
        if (f >= amount) { SecurityPrefs.SetInt(freeKey, Clamp(f - amount)); return true; }
        if (f + p < amount) return false;
        SecurityPrefs.SetInt(freeKey, 0);
        SecurityPrefs.SetInt(payKey, Clamp(f + p - amount));
        return true;
    }

    public ZVItem? GetItemData(int ItemID) => MyItemData?.GetItemData(ItemID);

    readonly HashSet<int> unknownItemsLogged = new();

    /// <summary>Grants an item of the item table and saves. Every amount saturates at its bound (free gems at
    /// the bound the start-up repair holds them to, so no granted gem is cut at the next start).</summary>
    public void GiveItem(int ItemID, int ItemAmount)
    {
        if (GetItemData(ItemID) == null)
        {
            if (unknownItemsLogged.Add(ItemID)) Host.Log.Warn($"GiveItem: no item {ItemID} in the item table; nothing granted.");
            return;
        }
        switch (ItemID)
        {
            case ZVItem.Gold:
                AddSaturated(StoreKeys.Gold, ItemAmount, GameData.PROFIT_MAX);
                AddSaturated(StoreKeys.TotalGold, ItemAmount, GameData.PROFIT_MAX);
                break;
            case ZVItem.Gem: AddSaturated(StoreKeys.FreeGems, ItemAmount, GameData.FREEGEM_MAX); break;
            case ZVItem.Ruby: AddSaturated(StoreKeys.FreeRubies, ItemAmount, GameData.PROFIT_MAX); break;
            case ZVItem.Milk: AddDogFood(ItemAmount); break;
            case ZVItem.Ticket: MyTicketManager?.AddTicket(ItemAmount, false); break;
        }
        SecurityPrefs.Save();
    }

    static void AddSaturated(string key, int amount, int max) =>
        SecurityPrefs.SetInt(key, (int)Math.Clamp((long)SecurityPrefs.GetInt(key, 0) + amount, 0, max));

    /// <summary>Where the pointer is, as a point of the UI (the fly-ins of shop presses start there).</summary>
    static Vector3 PointerStart() => new(UICamera.PointerPosition, 0);

    void Fly(int template, Vector3 from, ZVCoinReceiveEffectPanel? target, int icons, Action arrival, float volume = 1)
    {
        PlaySfx(FlySound, 0, 0, 2, volume);
        if (target == null) return;
        for (var i = 0; i < icons; i++) PlayUIEffect(template, from, target.GetTargetDestPoint(), FlyDepth, arrival);
    }

    Vector3 At(Engine.Core.GameObject? go) => go?.Transform.Position ?? Vector3.Zero;

    public void PlayUIEffect_ADReward_Gem() =>
        Fly(UIEffectManager.Gem, At(ShopWindowRewardGemIcon), ReceiveEffectPanel_Shop_Gem, FlyIcons, () => ReceiveEffectPanel_Shop_Gem?.Play());

    public void PlayUIEffect_ADReward_Ruby() =>
        Fly(UIEffectManager.Ruby, At(ShopWindowRewardGemIcon), ReceiveEffectPanel_Shop_Ruby, FlyIcons, () => ReceiveEffectPanel_Shop_Ruby?.Play());

    public void PlayUIEffect_ShareReward_Gem()
    {
        PlaySfx(FlySound, 0, 0, 2, 1);
        for (var i = 0; i < FlyIcons; i++)
            PlayUIEffect(UIEffectManager.Gem, At(ShareGemBounsIcon_Base), At(GemIcon), FlyDepth, () =>
            {
                ReceiveEffectPanel_Gem?.Play();
                UpdateValueRelated();
            });
    }

    public void PlayUIEffect_ShopReward_Gold() =>
        Fly(UIEffectManager.Gold, PointerStart(), ReceiveEffectPanel_Shop_Gold, FlyIcons, () => ReceiveEffectPanel_Shop_Gold?.Play());

    public void PlayUIEffect_ShopReward_Gem() =>
        Fly(UIEffectManager.Gem, PointerStart(), ReceiveEffectPanel_Shop_Gem, FlyIcons, () => ReceiveEffectPanel_Shop_Gem?.Play());

    public void PlayUIEffect_ShopReward_Ruby() =>
        Fly(UIEffectManager.Ruby, PointerStart(), ReceiveEffectPanel_Shop_Ruby, FlyIcons, () => ReceiveEffectPanel_Shop_Ruby?.Play());

    public void PlayUIEffect_ShopReward_Milk() =>
        Fly(UIEffectManager.Milk, PointerStart(), ReceiveEffectPanel_Shop_Milk, 1, () => ReceiveEffectPanel_Shop_Milk?.Play());

    /// <summary>Flies a ticket to the top bar's counter; the ticket labels stay frozen until it arrives or
    /// 1.5 s pass.</summary>
    public void PlayUIEffect_Reward_Ticket()
    {
        if (MyTicketManager != null)
        {
            MyTicketManager.CancelInvoke(nameof(ZVTicketManager.StopTicketRewardEffect));
            MyTicketManager.Invoke(nameof(ZVTicketManager.StopTicketRewardEffect), TicketFreeze);
            MyTicketManager.bPauseUpdateTicket = true;
        }
        Fly(UIEffectManager.Ticket, PointerStart(), ReceiveEffectPanel_Ticket, 1, () =>
        {
            MyTicketManager?.StopTicketRewardEffect();
            MyTicketManager?.UpdateValueRelated();
            ReceiveEffectPanel_Ticket?.Play();
        });
    }

    /// <summary>Flies <paramref name="Amount"/> gems (a little dog's daily gem) to a point; the gem counter bounces.</summary>
    public void PlayGemEffect(Vector3 StartPos, Vector3 DestPos, int Amount)
    {
        PlaySfx(FlySound, 0, 0, 2, 0.5f);
        for (var i = 0; i < Amount; i++) PlayUIEffect(UIEffectManager.Gem, StartPos, DestPos, FlyDepth, PlayGemPanel);
    }

    void PlayGemPanel()
    {
        if (GemPanel == null) return;
        GemCounter.Bounce(GemPanelTS, GemPanelTC);
        var smooth = CouponText?.GameObject.GetComponent<UILabel_SmoothValue>();
        if (smooth == null || CouponText == null) return;
        var shown = UILabel_SmoothValue.TryParseShown(CouponText.Text, out var s) ? Clamp(s) : 0;
        if (smooth.PlaySmoothValue(shown, GetGem(), 0, 0.3f)) PlaySfx(CountSound, 0, 0, 1, 0.5f);
    }
}
