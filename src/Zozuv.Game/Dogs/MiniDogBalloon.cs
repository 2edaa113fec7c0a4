using Zozuv.Engine.Core;
using Zozuv.Engine.Input;

namespace Zozuv.Game.Dogs;

/// <summary>The collider of a sleeping little dog's think balloon: a press on it is a press on the dog.</summary>
public sealed class MiniDogBalloon : Component, IPointerHandler
{
    public MiniDog? MyMiniDog;

    public void OnPointerDown() => MyMiniDog?.Press();
    public void OnPointerUp() => MyMiniDog?.OnPointerUp();
}
