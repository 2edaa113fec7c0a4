using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>A floating number over a ghost: damage, critical damage or heal. Pops in, stacks above the
/// previous one of the same ghost, and goes after 0.8 s.</summary>
public sealed class DamageText : Component
{
    public const int TypeDamage = 0, TypeCritical = 1, TypeHeal = 2;

    /// <summary>Label styles per type: colour, outline and size.</summary>
    public static readonly (Color Fill, Color Outline, float Size)[] FontList =
    {
        (new Color(1, 1, 1), Color.FromHex("#3b3560"), 30),
        (Color.FromHex("#ffd23f"), Color.FromHex("#b8361c"), 44),
        (Color.FromHex("#8ef07a"), Color.FromHex("#2d6b3a"), 30),
    };

    public GameObject? CriticalIcon;
    public int TextType;
    public long Value;
    public float SpawnedTime;
    public float Duration = 0.8f;
    public bool bMoveUp;
    public float MoveUpPos;
    public Label Label = null!;
    public TweenScale? TS;
    public TweenAlpha? TA;
    public GameScript? MyGame;

    public void Init(GameScript newGame, int newType, long newValue, Vector3 newPos, int depth)
    {
        MyGame = newGame;
        SpawnedTime = 0;
        TextType = Math.Clamp(newType, 0, 2);
        Value = newValue;
        Label.Text = newValue.ToString(CultureInfo.InvariantCulture);
        var (fill, outline, size) = FontList[TextType];
        Label.Color = fill;
        Label.ShadowColor = outline;
        Label.FontSize = size;
        Label.Alpha = 1;
        bMoveUp = false;
        var ui = GameScript.WorldToUi(newPos);
        if (TextType == TypeCritical)
        {
            CriticalIcon?.SetActive(true);
            Label.Depth = depth + 20;
            ui.Y += 40;
        }
        else
        {
            CriticalIcon?.SetActive(false);
            Label.Depth = depth + 10;
        }
        Transform.LocalPosition = ui;
        Duration = 0.8f;
        GameObject.SetActive(true);
        TS?.Replay();
        TA?.Replay();
    }

    public void MoveUP()
    {
        if (TextType == TypeCritical) return;
        bMoveUp = true;
        MoveUpPos = Transform.LocalPosition.Y + 40;
    }

    public int GetDepth() => Label.Depth - (TextType == TypeCritical ? 20 : 10);

    protected override void Update()
    {
        if (bMoveUp)
        {
            var p = Transform.LocalPosition;
            // 2 units a frame of game time: the glide stands still while the game is paused.
            p.Y = Math.Min(p.Y + 2 * Time.DeltaTime * GameScript.FramesPerSecond, MoveUpPos);
            Transform.LocalPosition = p;
            if (p.Y >= MoveUpPos) bMoveUp = false;
        }
        SpawnedTime += Time.DeltaTime;
        if (SpawnedTime > Duration || (MyGame != null && MyGame.StoryPhase != 0)) MyGame?.RemoveDamageText(this);
    }
}
