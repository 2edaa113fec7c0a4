/*
 * Holds the settings that tell EffectManager how to play each kind of effect, and reads them from
 * a JSON table. LoadTable gets the rows as Row records, and ToData turns each into an EffectData.
 * EffectManager.PlayEffect later picks the first entry with the wanted id and hands its fields to
 * Effect.Init.
 */
using System.Numerics;
using Zozuv.Engine.Content;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Kit;

/// <summary>One kind of pooled effect: which skeleton and animation it plays, at what scale, order and tint.</summary>
public sealed class EffectData
{
    public string Name = "";
    public int id;
    /// <summary>
    /// Only x and y reach the screen as authored: PlayEffect multiplies them by its own scale
    /// argument and then sets z to 1.
    /// </summary>
    public Vector3 EffectScale = Vector3.One;
    /// <summary>The skeleton file name under content/skeletons.</summary>
    public string SDA = "";
    public int SortingOrder;
    /// <summary>The animation; "Coin" also makes the effect fly to its destination.</summary>
    public string AnimName = "";
    public string SkinName = "";
    public bool bLoop;
    /// <summary>
    /// White means no tint: Effect.Init skips the colour call when the colour is this close to
    /// white.
    /// </summary>
    public Color EffectColor = Color.White;

    public const string CoinAnim = "Coin";

    /// <summary>The effect kinds authored in content/tables/effects.json.</summary>
    public static List<EffectData> LoadTable(ContentTables content, string relative = "tables/effects.json") =>
        content.Load(relative, Data.TablesJson.Default.Effects).Select(r => r.ToData()).ToList();

#pragma warning disable CS0649 // filled by the serializer
    internal sealed class Row : IValidatedRecord
    {
        public string Name = "";
        public int id;
        public float[] EffectScale = [1, 1, 1];
        public string SDA = "";
        public int SortingOrder;
        public string AnimName = "";
        public string SkinName = "";
        public bool bLoop;
        public string EffectColor = "#ffffffff";
        public string Shows = "";

        public IEnumerable<(string Field, string Problem)> Validate()
        {
            if (id < 0) yield return (nameof(id), "must be 0 or more");
            if (EffectScale.Length != 3) yield return (nameof(EffectScale), "needs three numbers");
            if (SDA.Length == 0) yield return (nameof(SDA), "names no skeleton");
            Color c = default;
            // C# forbids a yield inside a try block that has a catch, so the parse result is
            // carried out in a flag and reported afterwards.
            var ok = true;
            try { c = Color.FromHex(EffectColor); } catch (FormatException) { ok = false; }
            if (!ok) yield return (nameof(EffectColor), $"'{EffectColor}' is not #rrggbb or #rrggbbaa");
            _ = c;
        }

        /// <summary>
        /// Relies on what Validate checks: a shorter scale array or a malformed colour throws here.
        /// </summary>
        public EffectData ToData() => new()
        {
            Name = Name, id = id, EffectScale = new Vector3(EffectScale[0], EffectScale[1], EffectScale[2]), SDA = SDA,
            SortingOrder = SortingOrder, AnimName = AnimName, SkinName = SkinName, bLoop = bLoop, EffectColor = Color.FromHex(EffectColor),
        };
    }
#pragma warning restore CS0649
}
