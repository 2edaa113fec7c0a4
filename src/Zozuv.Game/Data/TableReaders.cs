using System.Text.Json;
using Zozuv.Engine.Content;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Data;

/// <summary>Hand-written readers for two tables read at every start. The level table is most of the content
/// (ten thousand records), and a reader that knows its nine fields reads it in a fraction of the serializer's
/// time; the item table's colours are a value type that the serializer would compile its object readers for at
/// run time. Both refuse and report exactly what the serializer does (see <see cref="TableReader"/>).</summary>
// The level table is read in parts because it alone is on the start's critical path: every other table is read
// beside it and is done long before it.
public static class TableReaders
{
    delegate T? Entry<T>(ref TableReader r);

    /// <summary>The level table, read in parts side by side (see <see cref="TableParts"/>).</summary>
    public static List<GameData.LevelData>? Levels(byte[] file) =>
        TableParts.Read(file, Math.Min(4, Environment.ProcessorCount), 2000, (stream, first) =>
        {
            var r = new TableReader(stream, TableReader.DefaultBufferBytes, first);
            return List(ref r, Level);
        });

    internal static List<GameData.LevelData>? Levels(Stream stream, int bufferBytes)
    {
        var r = new TableReader(stream, bufferBytes);
        return List(ref r, Level);
    }

    public static List<ZVItem>? Items(Stream stream)
    {
        var r = new TableReader(stream);
        return List(ref r, Item);
    }

    static List<T>? List<T>(ref TableReader r, Entry<T> entry) where T : class
    {
        r.Next();
        List<T>? list = null;
        if (r.Token != JsonTokenType.Null)
        {
            if (r.Token != JsonTokenType.StartArray) throw r.NotA(typeof(List<T>));
            list = [];
            r.BeginList();
            while (r.NextEntry())
            {
                list.Add(entry(ref r)!); // an empty entry stays empty, as the serializer leaves it, for the checks to find
                r.EntryDone();
            }
        }
        r.End();
        return list;
    }

    static GameData.LevelData? Level(ref TableReader r)
    {
        if (r.Token == JsonTokenType.Null) return null;
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(GameData.LevelData));
        var level = new GameData.LevelData();
        r.BeginObject();
        while (r.NextField())
        {
            // In the order the authored file writes them, so most names match at the first try.
            var field =
                r.Is("Level"u8, "Level") ? 0 : r.Is("BGType"u8, "BGType") ? 1 : r.Is("FoodType"u8, "FoodType") ? 2 :
                r.Is("FoodRate"u8, "FoodRate") ? 3 : r.Is("FoodSpeed"u8, "FoodSpeed") ? 4 : r.Is("FoodInteval"u8, "FoodInteval") ? 5 :
                r.Is("MobHealth"u8, "MobHealth") ? 6 : r.Is("MobReward"u8, "MobReward") ? 7 : r.Is("Mob"u8, "Mob") ? 8 :
                throw r.Unknown(typeof(GameData.LevelData));
            r.Next();
            switch (field)
            {
                case 0: level.Level = r.WholeNumber(); break;
                case 1: level.BGType = r.WholeNumber(); break;
                case 2: level.FoodType = r.WholeNumber(); break;
                case 3: level.FoodRate = r.Number(); break;
                case 4: level.FoodSpeed = r.Number(); break;
                case 5: level.FoodInteval = r.Number(); break;
                case 6: level.MobHealth = r.WholeNumber(); break;
                case 7: level.MobReward = r.WholeNumber(); break;
                default: level.Mob = r.WholeNumbers(typeof(IReadOnlyList<int>))!; break;
            }
            r.FieldDone();
        }
        return level;
    }

    static ZVItem? Item(ref TableReader r)
    {
        if (r.Token == JsonTokenType.Null) return null;
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(ZVItem));
        var item = new ZVItem();
        r.BeginObject();
        while (r.NextField())
        {
            var field = r.Is("ItemID"u8, "ItemID") ? 0 : r.Is("SpriteName"u8, "SpriteName") ? 1 : r.Is("LocaleTextID"u8, "LocaleTextID") ? 2 :
                r.Is("PanelColor"u8, "PanelColor") ? 3 : throw r.Unknown(typeof(ZVItem));
            r.Next();
            switch (field)
            {
                case 0: item.ItemID = r.WholeNumber(); break;
                case 1: item.SpriteName = r.Text()!; break;
                case 2: item.LocaleTextID = r.WholeNumber(); break;
                default: item.PanelColor = ColorOf(ref r); break;
            }
            r.FieldDone();
        }
        return item;
    }

    /// <summary>A colour as its four channels; a channel left out is 0, alpha 1, as the colour's constructor has it.</summary>
    static Color ColorOf(ref TableReader r)
    {
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(Color));
        float red = 0, green = 0, blue = 0, alpha = 1;
        r.BeginObject();
        while (r.NextField())
        {
            var channel = r.Is("R"u8, "R") ? 0 : r.Is("G"u8, "G") ? 1 : r.Is("B"u8, "B") ? 2 : r.Is("A"u8, "A") ? 3 : throw r.Unknown(typeof(Color));
            r.Next();
            var value = r.Number();
            switch (channel)
            {
                case 0: red = value; break;
                case 1: green = value; break;
                case 2: blue = value; break;
                default: alpha = value; break;
            }
            r.FieldDone();
        }
        return new Color(red, green, blue, alpha);
    }
}
