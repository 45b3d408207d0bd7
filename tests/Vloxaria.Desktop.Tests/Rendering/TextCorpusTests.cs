/*
 * Checks that the texts the game shows are known to the code that collects characters for drawing.
 * The first test reads static fields by reflection and looks for their rows in TextRegistry. The
 * second plays a composition headlessly from a prepared save and compares the characters on its
 * labels with those TextCorpus collects.
 */
using System.Reflection;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class TextCorpusTests
{
    [Fact]
    public void Every_table_of_texts_rows_is_in_the_registry()
    {
        var registered = new HashSet<string>(TextRegistry.AllTexts(), StringComparer.Ordinal);
        var assemblies = new[] { typeof(TextRegistry).Assembly, typeof(TextCorpus).Assembly };
        var missing = new List<string>();
        // Open generic types are left out because their static fields cannot be read without type
        // arguments.
        foreach (var field in assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters).SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)))
        {
            // A field may hold one row or a sequence of them; any other value, null included,
            // gives no rows.
            var rows = field.GetValue(null) switch
            {
                MultiLang row => [row],
                IEnumerable<MultiLang> many => many,
                _ => [],
            };
            missing.AddRange(rows.SelectMany(row => row.str).Where(text => !registered.Contains(text)).Select(text => $"{field.DeclaringType!.Name}.{field.Name}: {text}"));
        }

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("ja-JP", LangType.ja)]
    [InlineData("en-US", LangType.en)]
    public void Every_label_of_a_composition_to_its_completion_draws_with_the_collected_characters(string systemLanguage, LangType language)
    {
        var host = new HeadlessHost(VloxariaGame.Install, systemLanguage);
        host.Store.SetFloat(SaveKeys.CreateLevelNum, 3);
        host.Store.SetInt(SaveKeys.SelectInspiID0, 3);
        host.Store.SetInt(SaveKeys.SelectInspiID1, 4);
        host.Store.SetFloat(SaveKeys.CREATE_TIME_NUM, 20);
        host.Store.SetFloat(SaveKeys.TIME_DELTA, 5);
        // Saved before the restart, so that the game starts from these values.
        host.Store.Save();
        host.Restart();
        host.LoadScene(VloxariaGame.TitleSceneName);
        host.Step();
        host.Step();
        var characters = TextCorpus.Collect(language);
        characters.UnionWith(CodepointSet.AlwaysIncluded);

        var shown = new List<string>();
        ShownTexts(host.Scene, shown);
        // Labels are read before and after this advance into the same list, so texts that appear
        // only later are checked too.
        host.Advance(20);
        ShownTexts(host.Scene, shown);

        // What remains after the subtraction is shown but not collected; turning it into strings
        // makes a failure print the characters rather than their numbers.
        var lacking = CodepointSet.Collect(shown);
        lacking.ExceptWith(characters);
        Assert.Empty(lacking.Select(char.ConvertFromUtf32));
    }

    private static void ShownTexts(Scene scene, List<string> into)
    {
        var labels = new List<Label>();
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        into.AddRange(labels.Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text));
    }
}
