using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Dogs;

/// <summary>What the garden screen offers its big dog and toys. The garden's screen component implements it; a dog
/// whose <see cref="MainDog.FieldSceneObj"/> carries one plays the food reactions' effects and sounds through it.</summary>
public interface IFieldScene
{
    void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume);
    GameObject? PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale, int EffectRot);
    bool IsUIWindowActivated();
}
