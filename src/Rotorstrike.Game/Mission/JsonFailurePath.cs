/*
 * Finds where reading a JSON text broke off by reading it again token by token and keeping a stack
 * of the objects and arrays still open. Of drives the reader and turns the remaining stack into a
 * path, while Follow updates the stack for each token. A text that reads through to its end closes
 * every level and gives just "$".
 */
using System.Text;
using System.Text.Json;

namespace Rotorstrike.Game.Mission;

/// <summary>Where in a malformed document reading stopped, as a JSON path ("$.areas[2].route").</summary>
internal static class JsonFailurePath
{
    private struct Level
    {
        public bool IsArray;
        public string? Name;
        /// <summary>
        /// Position of the latest element begun in an array; -1 until the first one, which keeps an
        /// empty array out of the path.
        /// </summary>
        public int Index;
    }

    public static string Of(string json, JsonDocumentOptions options)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions
        {
            CommentHandling = options.CommentHandling,
            AllowTrailingCommas = options.AllowTrailingCommas,
        });
        var levels = new List<Level>();
        try
        {
            while (reader.Read()) Follow(ref reader, levels);
        }
        catch (JsonException)
        {
        }
        // The failure itself needs no handling: the levels left open at that moment are the
        // answer. With areas at its third element and route as the last name read, they give
        // "$.areas[2].route".
        var path = new StringBuilder("$");
        foreach (var level in levels)
        {
            if (level.IsArray && level.Index >= 0) path.Append('[').Append(level.Index).Append(']');
            else if (!level.IsArray && level.Name != null) path.Append('.').Append(level.Name);
        }
        return path.ToString();
    }

    private static void Follow(ref Utf8JsonReader reader, List<Level> levels)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                var top = levels[^1];
                top.Name = reader.GetString();
                // Level is a struct, so the changed copy must be written back to the list.
                levels[^1] = top;
                return;
            case JsonTokenType.EndObject:
            case JsonTokenType.EndArray:
                levels.RemoveAt(levels.Count - 1);
                return;
        }
        // A value inside an array advances that array's index before any level of its own is
        // pushed; closing tokens have returned above and are not counted.
        if (levels.Count > 0 && levels[^1].IsArray)
        {
            var array = levels[^1];
            array.Index++;
            levels[^1] = array;
        }
        if (reader.TokenType == JsonTokenType.StartObject) levels.Add(new Level());
        else if (reader.TokenType == JsonTokenType.StartArray) levels.Add(new Level { IsArray = true, Index = -1 });
    }
}
