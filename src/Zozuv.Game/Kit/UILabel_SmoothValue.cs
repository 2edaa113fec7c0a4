using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>Counts a label smoothly from one number to another in steps of <see cref="Interval"/> on the
/// game clock. The count is computed in double precision and always ends exactly on its target; numbers are
/// shown with the invariant culture (type 0 plain digits, any other "#,##0", so 2500 shows "2,500").</summary>
public sealed class UILabel_SmoothValue : Component
{
    public const float Interval = 0.016f;

    public int BaseValue;
    public int TargetValue;
    public long Diff;
    public int CurrValue;
    public int Type;
    public double CurrTime;
    public double LerpTime;
    public Label? CachedText;

    public bool IsCounting => IsInvoking(nameof(UpdateValue));

    protected override void Start() => CachedText ??= GetComponent<Label>();

    /// <summary>Starts a count; false when this very count is already running or already shown.</summary>
    public bool PlaySmoothValue(int NewBaseValue, int NewTargetValue, int NewType, float NewLerpTime)
    {
        CachedText ??= GetComponent<Label>();
        if (NewBaseValue == BaseValue && NewTargetValue == TargetValue && (IsCounting || ShowsTarget())) return false;
        CancelInvoke(nameof(UpdateValue));
        BaseValue = NewBaseValue;
        TargetValue = NewTargetValue;
        Diff = (long)NewTargetValue - NewBaseValue;
        LerpTime = NewLerpTime;
        Type = NewType;
        CurrTime = 0;
        Invoke(nameof(UpdateValue), Interval);
        return true;
    }

    bool ShowsTarget() => CachedText != null && TryParseShown(CachedText.Text, out var shown) && shown == TargetValue;

    /// <summary>Reads a number as a counter shows it (plain or with thousands separators).</summary>
    public static bool TryParseShown(string text, out long value) =>
        long.TryParse(text.Trim(), NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value);

    void UpdateValue()
    {
        var t = CurrTime + Interval;
        var f = LerpTime > 0 ? Math.Min(1.0, t / LerpTime) : 1.0;
        CurrValue = f >= 1.0 ? TargetValue : (int)(BaseValue + Math.Truncate(Diff * f));
        CurrTime = t;
        Show();
        if (f < 1.0) Invoke(nameof(UpdateValue), Interval);
    }

    /// <summary>Shows the target at once and ends the count.</summary>
    public void Stop()
    {
        CancelInvoke(nameof(UpdateValue));
        CurrValue = TargetValue;
        Show();
    }

    public static string Format(long value, int type) =>
        type == 0 ? value.ToString(CultureInfo.InvariantCulture) : value.ToString("#,##0", CultureInfo.InvariantCulture);

    void Show()
    {
        CachedText ??= GetComponent<Label>();
        if (CachedText != null) CachedText.Text = Format(CurrValue, Type);
    }
}
