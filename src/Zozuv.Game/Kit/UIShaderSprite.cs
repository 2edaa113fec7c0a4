using System.Collections.Concurrent;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>How a sprite is drawn: an atlas with a shader. Our renderer knows the shaders "Additive" (light
/// effects) and the default; any other draws as the default.</summary>
public sealed record UIMaterial(string Atlas, string Shader)
{
    public BlendMode Blend => Shader.Contains("Additive", StringComparison.OrdinalIgnoreCase) ? BlendMode.Additive : BlendMode.Alpha;
}

/// <summary>A UI sprite drawn with a shader of its own. One material per atlas and shader is shared by every
/// such sprite; a sprite keeps its material until its sprite or shader changes.</summary>
public sealed class UIShaderSprite : Sprite
{
    static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, UIMaterial>> mCachedAtlasMaterials = new();

    public string? mShader;
    public UIMaterial? mMaterial;
    /// <summary>The atlas the sprite comes from; empty means none.</summary>
    public string Atlas = "ui";
    string? materialFor;

    public void SetShader(string shd)
    {
        mShader = shd;
        mMaterial = null;
    }

    public UIMaterial? Material
    {
        get
        {
            if (string.IsNullOrEmpty(mShader)) return Atlas.Length == 0 ? null : new UIMaterial(Atlas, "");
            if (mMaterial != null && materialFor == SpriteName) return mMaterial;
            if (Atlas.Length == 0) return null;
            var byShader = mCachedAtlasMaterials.GetOrAdd(Atlas, static _ => new());
            mMaterial = byShader.GetOrAdd(mShader, s => new UIMaterial(Atlas, s));
            materialFor = SpriteName;
            return mMaterial;
        }
    }

    protected override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        Blend = Material?.Blend ?? BlendMode.Alpha;
        base.DrawWidget(list, slot);
    }
}
