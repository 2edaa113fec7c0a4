/*
 * Builds a static welcome screen: a dog picture, one greeting line for each language folder and a
 * backdrop, hung under one root object. Build asks ReadGreeting for each line's text, and a table
 * that is missing or malformed costs only that line, which then shows a fixed fallback.
 */
using System.Numerics;
using System.Text.Json;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles "Main_new".</summary>
public static class MainNewScene
{
    static readonly string[] LanguageFolders = { "0", "1", "2", "3", "4", "5", "6" };

    public static void Build(Scene scene)
    {
        var root = new GameObject("Welcome", scene: scene);
        var icon = new GameObject("Icon", root.Transform).AddComponent<SpriteRenderer>();
        icon.SpriteName = "dog-face";
        icon.Size = new Vector2(160, 160);
        icon.Transform.Position = new Vector3(480, 470, 0);
        // The scene must already have its host, because the content paths and the camera both come
        // from it.
        var host = scene.Host!;
        for (var i = 0; i < LanguageFolders.Length; i++)
        {
            var line = new GameObject("Line" + i, root.Transform).AddComponent<TextRenderer>();
            line.Text = ReadGreeting(host.Content.PathOf($"tables/locale/{LanguageFolders[i]}/base.json"));
            line.FontSize = 26;
            line.Color = Color.FromHex("#3b3560");
            line.Transform.Position = new Vector3(480, 340 - i * 40, 0);
        }
        var back = new GameObject("Backdrop", root.Transform).AddComponent<SpriteRenderer>();
        back.SpriteName = "";
        host.Camera.Position = Camera2D.Home;
    }

    static string ReadGreeting(string file)
    {
        try
        {
            var d = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file));
            // A file holding JSON null and a table without key "1" both end in the same fallback
            // as an unreadable file.
            return d?.GetValueOrDefault("1") ?? "Zozuv & Rodi";
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return "Zozuv & Rodi";
        }
    }
}
