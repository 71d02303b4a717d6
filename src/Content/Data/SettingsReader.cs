/*
 * Turns the root node of the settings file into a GameSettings, together with the source line of
 * each accepted level name. Read takes the plain values first, then the level order, then the
 * catalogue, and last the unlocks, which are checked against the skins the catalogue step settled
 * on. Problems go to the one sink carried by the map, and reading continues after them. The sink's
 * ErrorCount also steers control: the catalogue and unlock readers note it before reading and
 * compare it afterwards to decide whether what they read may be kept.
 */
using YamlDotNet.RepresentationModel;

namespace Vantorel.Content.Data;

/// <summary>Reads "game.yaml" into <see cref="GameSettings"/>; anything missing or broken keeps its default.</summary>
internal static class SettingsReader
{
    /// <summary>The settings and the line of each entry of the level order (for problems found when the files are opened).</summary>
    public static (GameSettings Settings, IReadOnlyList<int> LevelLines) Read(YamlNode root, ProblemSink sink)
    {
        var defaults = new GameSettings();
        var map = YamlMap.From(root, "", sink);
        if (map is null)
        {
            return (defaults, []);
        }

        // Plain values only; the lists are added below through a with expression, because the
        // unlocks can't be read until the skins are known.
        var settings = new GameSettings
        {
            LoopFromLevel = SettingsFields.LoopFromLevel.Read(map),
            BonusLevel = ReadBonusLevel(map),
            BonusEvery = SettingsFields.BonusEvery.Read(map),
            FinishReward = SettingsFields.FinishReward.Read(map),
            SkinCostStart = SettingsFields.SkinCostStart.Read(map),
            SkinCostIncrease = SettingsFields.SkinCostIncrease.Read(map),
        };
        // Filled by ReadLevelOrder in step with the names it returns, so levelLines[n] is the line
        // of levels[n].
        var levelLines = new List<int>();
        var levels = ReadLevelOrder(map, levelLines);
        var (categories, skins) = ReadCatalogue(map);
        // The skins passed to ReadUnlocks are the final ones, possibly the built-in catalogue, so
        // an unlock can't refer to a skin that was dropped or replaced.
        settings = settings with
        {
            Levels = levels,
            Categories = categories,
            Skins = skins,
            Unlocks = ReadUnlocks(map, skins),
        };
        // Comes after the last read from this map; the readers above still ask it for their keys.
        map.Done();
        return (settings, levelLines);
    }

    /// <summary>True for a plain file name inside the levels folder: no folders, no way out of it.</summary>
    public static bool IsPlainLevelName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':']) < 0 &&
           name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
           (name.EndsWith(".yaml", StringComparison.Ordinal) || name.EndsWith(".yml", StringComparison.Ordinal));

    /// <summary>
    /// Gives the name back when it is empty or plain. Otherwise it reports an error and returns an
    /// empty name, so "bonus.yaml" passes while "sub/bonus.yaml" becomes "".
    /// </summary>
    private static string ReadBonusLevel(YamlMap map)
    {
        var name = SettingsFields.BonusLevel.Read(map);
        if (name.Length == 0 || IsPlainLevelName(name))
        {
            return name;
        }

        map.Sink.Error(map.LineOf("bonusLevel"), "bonusLevel", $"'{name}' is not a plain file name inside levels/ such as bonus.yaml; the game is played without a bonus level");
        return "";
    }

    /// <summary>
    /// Keeps the valid names in file order and skips the others with an error. For 01.yaml,
    /// ../02.yaml, 03.yaml it returns two names, with the lines of the first and third entries.
    /// Repeated names are not checked here, and a missing list gives an empty result.
    /// </summary>
    private static List<string> ReadLevelOrder(YamlMap map, List<int> levelLines)
    {
        var levels = new List<string>();
        var items = map.Items("levels");
        if (items is null)
        {
            return levels;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var line = YamlText.Line(items[i].Start);
            // The pattern turns away nested lists and mappings as well as scalars whose value is
            // null or empty.
            if (items[i] is not YamlScalarNode { Value: { Length: > 0 } name })
            {
                map.Sink.Error(line, $"levels[{i}]", "expected a level file name such as 01.yaml");
                continue;
            }

            if (!IsPlainLevelName(name))
            {
                // The order names files inside the levels folder only, so a content file never reaches elsewhere on disk.
                map.Sink.Error(line, $"levels[{i}]", $"'{name}' is not a plain file name inside levels/ such as 01.yaml");
                continue;
            }

            // Both lists grow together and only for accepted names; adding to one alone would
            // attach later problems to the wrong line.
            levels.Add(name);
            levelLines.Add(line);
        }

        return levels;
    }

    /// <summary>
    /// Reads the categories first, since each skin must belong to one. File skins may be combined
    /// with the built-in categories, but file categories without a skins list make the whole
    /// catalogue fall back.
    /// </summary>
    private static (IReadOnlyList<SkinCategoryData>, IReadOnlyList<SkinItemData>) ReadCatalogue(YamlMap map)
    {
        var sink = map.Sink;
        var categories = ReadCategories(map);
        var skins = new List<SkinItemData>();
        var items = map.Items("skins");
        if (items is null)
        {
            // Tells whether the file supplied usable categories by comparing list references, so
            // it relies on DefaultCategories handing out the same instance each time.
            return categories != GameSettings.DefaultCategories
                ? FallBack(map, "skins", "the catalogue has no skins")
                : (GameSettings.DefaultCategories, GameSettings.DefaultSkins);
        }

        for (var i = 0; i < items.Count; i++)
        {
            var entry = YamlMap.From(items[i], $"skins[{i}]", sink);
            if (entry is null)
            {
                continue;
            }

            // ErrorCount keeps rising after the sink stops listing problems, so the comparison
            // below works in a badly damaged file too. Warnings don't raise it and don't cost the
            // entry.
            var errors = sink.ErrorCount;
            var skin = new SkinItemData
            {
                Index = CatalogueFields.SkinIndex.Read(entry),
                Name = CatalogueFields.SkinName.Read(entry),
                Category = CatalogueFields.SkinCategory.Read(entry),
                Primary = CatalogueFields.Primary.Read(entry),
                Shape = CatalogueFields.Shape.Read(entry),
            };
            // Read in a second step because the primary colour just read is the fallback for the
            // secondary one.
            skin = skin with { Secondary = CatalogueFields.Secondary.Read(entry, skin.Primary) };
            entry.Done();
            if (sink.ErrorCount > errors)
            {
                continue;
            }

            // Looks only at skins already accepted: the first valid use of an index wins, and a
            // dropped entry doesn't reserve its index.
            if (skins.Exists(s => s.Index == skin.Index))
            {
                sink.Error(entry.LineOf("index"), $"skins[{i}].index", $"skin index {skin.Index} is already used; skin indices are unique over the whole catalogue");
            }
            else if (!categories.Any(c => c.Index == skin.Category))
            {
                sink.Error(entry.LineOf("category"), $"skins[{i}].category", $"there is no category {skin.Category}");
            }
            else
            {
                skins.Add(skin);
            }
        }

        // One category without a skin discards the entire catalogue. If the only skin of category
        // 1 was dropped above, category 0 and its skins are replaced as well. An empty skins list
        // ends here too.
        foreach (var category in categories)
        {
            if (!skins.Exists(s => s.Category == category.Index))
            {
                return FallBack(map, "skins", $"category {category.Index} ({category.Name}) has no skin");
            }
        }

        return (categories, skins);
    }

    /// <summary>
    /// All or nothing, unlike the skins: a single error in any entry, or a part without a category,
    /// returns the built-in list. A missing list returns it without adding an error here.
    /// </summary>
    private static IReadOnlyList<SkinCategoryData> ReadCategories(YamlMap map)
    {
        var sink = map.Sink;
        var items = map.Items("categories");
        if (items is null)
        {
            return GameSettings.DefaultCategories;
        }

        var errors = sink.ErrorCount;
        var categories = new List<SkinCategoryData>();
        for (var i = 0; i < items.Count; i++)
        {
            var entry = YamlMap.From(items[i], $"categories[{i}]", sink);
            if (entry is null)
            {
                continue;
            }

            var category = new SkinCategoryData(
                CatalogueFields.CategoryIndex.Read(entry),
                CatalogueFields.CategoryName.Read(entry),
                CatalogueFields.Part.Read(entry));
            entry.Done();
            if (categories.Exists(c => c.Index == category.Index))
            {
                sink.Error(entry.LineOf("index"), $"categories[{i}].index", $"category index {category.Index} is already used");
            }
            else if (categories.Exists(c => c.Part == category.Part))
            {
                sink.Error(entry.LineOf("part"), $"categories[{i}].part", $"there is already a category for the {category.Part.ToString().ToLowerInvariant()}");
            }

            // Added even after a duplicate error, so the check below doesn't also call its part
            // missing. The raised error count keeps such a list from being returned.
            categories.Add(category);
        }

        // Together with the duplicate check above, this leaves an accepted list with exactly one
        // category for each SkinPart.
        foreach (var part in Enum.GetValues<SkinPart>())
        {
            if (!categories.Exists(c => c.Part == part))
            {
                sink.Error(map.LineOf("categories"), "categories", $"no category for the {part.ToString().ToLowerInvariant()}");
            }
        }

        return sink.ErrorCount > errors ? GameSettings.DefaultCategories : categories;
    }

    /// <summary>
    /// Returns both built-in lists as a pair, so file skins never end up beside categories they
    /// weren't checked against.
    /// </summary>
    private static (IReadOnlyList<SkinCategoryData>, IReadOnlyList<SkinItemData>) FallBack(YamlMap map, string key, string why)
    {
        map.Sink.Error(map.LineOf(key), key, $"{why}; the built-in catalogue is used instead");
        return (GameSettings.DefaultCategories, GameSettings.DefaultSkins);
    }

    /// <summary>
    /// Drops a broken entry and keeps the rest. An entry without a skin key gets a null Skin, which
    /// skips the catalogue lookup.
    /// </summary>
    private static List<UnlockData> ReadUnlocks(YamlMap map, IReadOnlyList<SkinItemData> skins)
    {
        var unlocks = new List<UnlockData>();
        var items = map.Items("unlocks");
        if (items is null)
        {
            return unlocks;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var entry = YamlMap.From(items[i], $"unlocks[{i}]", map.Sink);
            if (entry is null)
            {
                continue;
            }

            var errors = map.Sink.ErrorCount;
            var unlock = new UnlockData
            {
                Level = CatalogueFields.Level.Read(entry),
                Text = CatalogueFields.Text.Read(entry),
                Skin = entry.Has("skin") ? CatalogueFields.Skin.Read(entry) : null,
            };
            entry.Done();
            if (map.Sink.ErrorCount > errors)
            {
                continue;
            }

            // Only kept unlocks occupy a level: if the first entry for level 5 names an unknown
            // skin, a second entry for level 5 is still accepted.
            if (unlocks.Exists(u => u.Level == unlock.Level))
            {
                map.Sink.Error(entry.LineOf("level"), $"unlocks[{i}].level", $"level {unlock.Level} already has an unlock");
            }
            else if (unlock.Skin is { } skin && !skins.Any(s => s.Index == skin))
            {
                map.Sink.Error(entry.LineOf("skin"), $"unlocks[{i}].skin", $"there is no skin {skin}");
            }
            else
            {
                unlocks.Add(unlock);
            }
        }

        return unlocks;
    }
}
