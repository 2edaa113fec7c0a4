using System.Globalization;

namespace Zozuv.Game.Tests;

/// <summary>Runs part of a test under Swedish number formats: a comma for the decimal point, a space between
/// thousands and U+2212 for minus. Text the game must write the same on every machine (stored values, shown
/// counts, the dump) then shows it at once when it follows the machine's culture instead.</summary>
public static class ForeignCulture
{
    public static void Run(Action action)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("sv-SE");
            action();
        }
        finally { (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui); }
    }
}
