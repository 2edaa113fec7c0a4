using System.Text.Json;
using Zozuv.Engine.Content;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Data;

/// <summary>Hand-written readers for two tables read at every start. The level table is most of the content
/// (ten thousand records), and a reader that knows its nine fields reads it in a fraction of the serializer's
/// time; the item table's colours are a value type that the serializer would compile its object readers for at
/// run time. Both refuse and report exactly what the serializer does (see <see cref="TableReader"/>).</summary>
public static class TableReaders
{
    public static List<GameData.LevelData>? Levels(Stream stream) => Levels(stream, TableReader.DefaultBufferBytes);

    internal static List<GameData.LevelData>? Levels(Stream stream, int bufferBytes) => List(new TableReader(stream, bufferBytes), Level);

    public static List<ZVItem>? Items(Stream stream) => List(new TableReader(stream), Item);

    static List<T>? List<T>(TableReader r, Func<TableReader, T?> entry) where T : class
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
                list.Add(entry(r)!); // an empty entry stays empty, as the serializer leaves it, for the checks to find
                r.EntryDone();
            }
        }
        r.End();
        return list;
    }

    static GameData.LevelData? Level(TableReader r)
    {
        if (r.Token == JsonTokenType.Null) return null;
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(GameData.LevelData));
        var level = new GameData.LevelData();
        r.BeginObject();
        while (r.NextField())
        {
            var n = r.Name;
            var field =
                n.SequenceEqual("Level"u8) ? 0 : n.SequenceEqual("BGType"u8) ? 1 : n.SequenceEqual("FoodType"u8) ? 2 :
                n.SequenceEqual("FoodRate"u8) ? 3 : n.SequenceEqual("FoodSpeed"u8) ? 4 : n.SequenceEqual("FoodInteval"u8) ? 5 :
                n.SequenceEqual("MobHealth"u8) ? 6 : n.SequenceEqual("MobReward"u8) ? 7 : n.SequenceEqual("Mob"u8) ? 8 :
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

    static ZVItem? Item(TableReader r)
    {
        if (r.Token == JsonTokenType.Null) return null;
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(ZVItem));
        var item = new ZVItem();
        r.BeginObject();
        while (r.NextField())
        {
            var n = r.Name;
            var field = n.SequenceEqual("ItemID"u8) ? 0 : n.SequenceEqual("SpriteName"u8) ? 1 : n.SequenceEqual("LocaleTextID"u8) ? 2 :
                n.SequenceEqual("PanelColor"u8) ? 3 : throw r.Unknown(typeof(ZVItem));
            r.Next();
            switch (field)
            {
                case 0: item.ItemID = r.WholeNumber(); break;
                case 1: item.SpriteName = r.Text()!; break;
                case 2: item.LocaleTextID = r.WholeNumber(); break;
                default: item.PanelColor = ColorOf(r); break;
            }
            r.FieldDone();
        }
        return item;
    }

    /// <summary>A colour as its four channels; a channel left out is 0, alpha 1, as the colour's constructor has it.</summary>
    static Color ColorOf(TableReader r)
    {
        if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(Color));
        float red = 0, green = 0, blue = 0, alpha = 1;
        r.BeginObject();
        while (r.NextField())
        {
            var n = r.Name;
            var channel = n.SequenceEqual("R"u8) ? 0 : n.SequenceEqual("G"u8) ? 1 : n.SequenceEqual("B"u8) ? 2 : n.SequenceEqual("A"u8) ? 3 :
                throw r.Unknown(typeof(Color));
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
