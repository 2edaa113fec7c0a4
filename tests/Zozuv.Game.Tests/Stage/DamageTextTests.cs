using System.Numerics;
using Zozuv.Engine.UI;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class DamageTextTests
{
    static readonly string Art = Path.Combine(AppContext.BaseDirectory, "content", "art");

    /// <summary>A number is spelled by glyph sprites: a sign that says what happened (minus for a hit, plus for a
    /// heal) and the digits, all in the type's own lettering, every one of them drawn by a sprite that exists.</summary>
    [Theory]
    [InlineData(DamageText.TypeDamage, 12L, "num_hit_minus num_hit_1 num_hit_2")]
    [InlineData(DamageText.TypeCritical, 305L, "num_crit_minus num_crit_3 num_crit_0 num_crit_5")]
    [InlineData(DamageText.TypeHeal, 7L, "num_heal_plus num_heal_7")]
    public void A_number_spells_its_sign_and_digits_in_its_types_lettering(int type, long value, string expected)
    {
        var f = new StageFixture();
        var shown = f.Game.SpawnDamageText(type, value, new Vector3(600, 400, 0), null)!;
        var glyphs = shown.GameObject.GetComponentsInChildren<Sprite>().Where(s => s.GameObject.ActiveSelf && s.SpriteName.StartsWith("num_", StringComparison.Ordinal))
            .OrderBy(s => s.Transform.LocalPosition.X).ToList();

        Assert.Equal(expected, string.Join(' ', glyphs.Select(g => g.SpriteName)));
        Assert.All(glyphs, g => Assert.True(File.Exists(Path.Combine(Art, "stage", g.SpriteName + ".svg")), g.SpriteName));
        // Centred on the number's place, so the sign never drifts off to one side.
        var left = glyphs[0].Transform.LocalPosition.X - glyphs[0].Width / 2f;
        var right = glyphs[^1].Transform.LocalPosition.X + glyphs[^1].Width / 2f;
        Assert.InRange((left + right) / 2, -0.5f, 0.5f);

        // A shorter number from the same pooled object hides the glyphs it no longer needs.
        shown.Init(f.Game, type, 3, new Vector3(600, 400, 0), 0);
        Assert.Equal(2, shown.GameObject.GetComponentsInChildren<Sprite>().Count(s => s.GameObject.ActiveSelf && s.SpriteName.StartsWith("num_", StringComparison.Ordinal)));
    }
}
