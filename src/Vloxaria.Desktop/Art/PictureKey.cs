using System.Collections;
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Reflection;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// What a rasterized picture's pixels depend on, as a hash: every value of its shapes, its size and slice, the
/// scale it is drawn at and <see cref="PictureRasterizer.Version"/>. Equal keys mean equal pixels. A 128-bit
/// non-cryptographic hash is enough, as nobody forges a picture and the cache's files carry their own checksum; a
/// cryptographic one cost every start its libraries.
/// </summary>
public readonly record struct PictureKey(UInt128 Value)
{
    // Read through reflection, so a field added to a shape later can never be left out of the key.
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    public string FileName => Value.ToString("x32", null) + ".px";

    public static PictureKey For(Picture picture, float scale)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(PictureRasterizer.Version);
            writer.Write(scale);
            Write(writer, picture);
        }

        return new PictureKey(XxHash128.HashToUInt128(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
    }

    private static void Write(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.Write((byte)0);
                return;
            case float f:
                writer.Write(f);
                return;
            case double d:
                writer.Write(d);
                return;
            case int i:
                writer.Write(i);
                return;
            case long l:
                writer.Write(l);
                return;
            case byte b:
                writer.Write(b);
                return;
            case bool b:
                writer.Write(b);
                return;
            case string s:
                writer.Write(s);
                return;
            case Enum e:
                writer.Write(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case IEnumerable items:
                writer.Write((byte)1);
                int count = 0;
                foreach (object? item in items)
                {
                    Write(writer, item);
                    count++;
                }

                writer.Write(count);
                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsPointer || value is Delegate)
        {
            throw new NotSupportedException($"A picture holds a {type.Name}, which its key cannot read.");
        }

        writer.Write(type.FullName!);
        foreach (var member in Members.GetOrAdd(type, MembersOf))
        {
            Write(writer, member is PropertyInfo p ? p.GetValue(value) : ((FieldInfo)member).GetValue(value));
        }
    }

    // Public state, in name order; computed properties are read too, which costs a little and changes nothing.
    private static MemberInfo[] MembersOf(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.GetIndexParameters().Length == 0)
            .Concat<MemberInfo>(type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            .OrderBy(m => m.Name, StringComparer.Ordinal)
            .ToArray();
}
