using Zozuv.Engine.Core;

namespace Zozuv.Engine.UI;

/// <summary>Places its children: once at start, and again in the late update after <see cref="RepositionNow"/> is set.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Inactive children take no place.</summary>
    public bool HideInactive { get; set; } = true;
    /// <summary>Set to reposition in the next late update.</summary>
    public bool RepositionNow { get; set; }

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public abstract void Reposition();

    /// <summary>Whether a child takes a place in the layout.</summary>
    protected bool Places(Transform child) => !HideInactive || child.GameObject.ActiveSelf;
}
