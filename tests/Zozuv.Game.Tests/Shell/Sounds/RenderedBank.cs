using Zozuv.Game.Shell.Sounds;

namespace Zozuv.Game.Tests.Shell.Sounds;

/// <summary>Each sound's file bytes, rendered once for all tests that compare against them.</summary>
internal static class RenderedBank
{
    private static readonly Lazy<byte[]>[] Effects = Enumerable.Range(0, SoundBank.EffectCount)
        .Select(i => new Lazy<byte[]>(() => new SoundBank().RenderEffect(i))).ToArray();

    private static readonly Lazy<byte[]>[] Music = Enumerable.Range(0, SoundBank.MusicCount)
        .Select(t => new Lazy<byte[]>(() => new SoundBank().RenderMusic(t))).ToArray();

    public static byte[] Effect(int index) => Effects[index].Value;

    public static byte[] Track(int track) => Music[track].Value;
}
