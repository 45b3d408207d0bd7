/*
 * Checks through reflection that DrawCommand.SameAs notices a change in any single instance field.
 * Fields supplies one field name per run; the test builds two equal commands, alters that field in
 * one of them through Changed and expects SameAs to return false. A field added to DrawCommand is
 * picked up without editing the test.
 */
using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class DrawCommandTests
{
    public static TheoryData<string> Fields()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(DrawCommand).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            data.Add(field.Name);
        }

        return data;
    }

    // A field left out of the comparison is a change the damage never sees: stale pixels on screen.
    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_field_of_a_command_takes_part_in_whether_two_draw_the_same(string name)
    {
        var field = typeof(DrawCommand).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
        object before = new DrawCommand { Owner = new object(), Kind = DrawKind.Image, Alpha = 1, Shade = 1 };
        // Unboxing and boxing again copies the struct; with one shared box, SetValue would change
        // both sides and SameAs would compare equal values.
        object now = (DrawCommand)before;

        field.SetValue(now, Changed(field.GetValue(before)));

        Assert.False(((DrawCommand)before).SameAs((DrawCommand)now), $"a command whose {name} changed still counts as the same");
    }

    /// <summary>
    /// Must return a value different from its input that the field can hold. A type without an arm
    /// of its own gets a plain object, which SetValue rejects unless the field can hold one.
    /// </summary>
    private static object? Changed(object? value) => value switch
    {
        DrawKind k => k == DrawKind.Label ? DrawKind.Image : DrawKind.Label,
        int i => i + 1,
        float f => f + 0.5f,
        Vector2 v => v + Vector2.One,
        Matrix3x2 m => m * Matrix3x2.CreateTranslation(1, 0),
        Rgba c => c with { R = (byte)(c.R + 1) },
        Rectangle r => r with { Width = r.Width + 1 },
        Texture2D t => t with { Id = t.Id + 1 },
        null => new object(),
        _ => new object(),
    };
}
