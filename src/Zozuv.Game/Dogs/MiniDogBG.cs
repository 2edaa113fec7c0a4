using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;

namespace Zozuv.Game.Dogs;

/// <summary>A background collider that pans a camera object while it is dragged, one world unit per pixel.</summary>
public sealed class MiniDogBG : Component, IPointerHandler
{
    public GameObject? CameraObj;
    public Vector3 DragOrigin;
    public Vector2 DragDeltaOrigin;
    public Transform? MyTrans;
    public bool bDrag;
    bool held;

    protected override void Start()
    {
        MyTrans = CameraObj?.Transform;
        bDrag = false;
    }

    public void OnPointerDown()
    {
        if (MyTrans == null) return;
        DragOrigin = MyTrans.Position;
        DragDeltaOrigin = Host.Input.PointerPosition;
        held = true;
    }

    protected override void Update()
    {
        if (!held || MyTrans == null) return;
        if (!Host.Input.PointerHeld) { held = bDrag = false; return; }
        if (!bDrag) { bDrag = true; return; }
        // Screen y grows downward and world y upward, so the vertical pan follows the finger the same way.
        var p = Host.Input.PointerPosition;
        MyTrans.Position = new Vector3(DragOrigin.X + DragDeltaOrigin.X - p.X, DragOrigin.Y - (DragDeltaOrigin.Y - p.Y), DragOrigin.Z);
    }

    public void OnPointerUp() => held = bDrag = false;
}
