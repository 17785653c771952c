/*
 * Fills an object's members from JSON through reflection. Bind finds each JSON name in the member
 * map that MembersOf builds for the target's runtime type, has Convert turn the value into the
 * member's type, and calls the setter. Convert calls itself for array, list and dictionary
 * elements and goes back to Bind for nested plain objects, so the field path grows on the way
 * down, as in "waves[2].speed", and BindContext.Error can name the exact spot. References are
 * looked up during the call, so the objects, templates and assets they name must exist by then.
 * The member maps are shared between calls behind a lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Templates;

/// <summary>
/// Sets fields and properties from JSON by member name (case-insensitive, a leading underscore ignored): public
/// fields, public settable properties and members marked <see cref="TemplateFieldAttribute"/>.
/// </summary>
internal static class FieldBinder
{
    private sealed record Member(string Name, Type Type, Action<object, object?> Set);

    /// <summary>
    /// Keyed by the target's runtime type, then by the normalized member name. A map is not changed
    /// after it is stored, so Bind reads it outside the lock.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, Member>> Cache = [];
    private static readonly object CacheGate = new();

    /// <summary>Binds every property of <paramref name="fields"/> but "type" onto <paramref name="target"/>.</summary>
    public static void Bind(object target, JsonElement fields, BindContext ctx, string fieldPrefix = "")
    {
        var members = MembersOf(target.GetType());
        foreach (var prop in fields.EnumerateObject())
        {
            // Skipped only at the top level, where the prefix is empty. In a nested object the
            // prefix is never empty, so "type" there binds like another member.
            if (fieldPrefix.Length == 0 && prop.Name == "type") continue;
            var fieldName = fieldPrefix + prop.Name;
            // An unknown name stops the binding. Members set by earlier properties keep their new
            // values, as nothing is rolled back.
            if (!members.TryGetValue(Normalize(prop.Name), out var member))
                throw ctx.Error(fieldName, $"no field '{prop.Name}' on {target.GetType().Name}");
            var value = Convert(prop.Value, member.Type, ctx, fieldName);
            try
            {
                member.Set(target, value);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                // Reflection wraps what a property setter throws, so the inner message is the one
                // that tells the template author what was wrong.
                throw ctx.Error(fieldName, ex.InnerException.Message);
            }
        }
    }

    /// <summary>
    /// Applied to both member names and JSON names, so "m_Speed", "_speed" and "Speed" all become
    /// "speed". If one JSON object spells a member in two of these ways, the later value wins.
    /// </summary>
    private static string Normalize(string name)
    {
        var n = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');
        return n.ToLowerInvariant();
    }

    private static Dictionary<string, Member> MembersOf(Type type)
    {
        lock (CacheGate)
        {
            if (Cache.TryGetValue(type, out var known)) return known;
            var map = new Dictionary<string, Member>(StringComparer.Ordinal);
            // Walks from the derived type towards its bases, and TryAdd keeps the first entry, so
            // a derived member hides a base member of the same normalized name. The walk stops
            // before Component, which keeps that class's own members out of reach of templates.
            for (var t = type; t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
            {
                // DeclaredOnly with the walk is needed because reflection on a derived type does
                // not return the private fields of its bases.
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var f in t.GetFields(flags))
                {
                    // Readonly fields are left out, and so are the backing fields of
                    // auto-properties, which are reached through their property.
                    if (f.IsInitOnly || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                    if (!f.IsPublic && !f.IsDefined(typeof(TemplateFieldAttribute))) continue;
                    map.TryAdd(Normalize(f.Name), new Member(f.Name, f.FieldType, f.SetValue));
                }
                // Fields of the same type were added first, so a bindable field "_speed" wins over
                // a property "Speed".
                foreach (var p in t.GetProperties(flags))
                {
                    // Asks for non-public setters too, so that a marked property with a private
                    // setter can be bound. Get-only properties give null, and indexers are skipped
                    // because they need an argument.
                    var setter = p.GetSetMethod(nonPublic: true);
                    if (setter == null || p.GetIndexParameters().Length > 0) continue;
                    if (!setter.IsPublic && !p.IsDefined(typeof(TemplateFieldAttribute))) continue;
                    map.TryAdd(Normalize(p.Name), new Member(p.Name, p.PropertyType, p.SetValue));
                }
            }
            // The walk left out Component, so its Enabled switch is added by hand. TryAdd lets a
            // member of the same name in a derived type take precedence.
            if (typeof(Component).IsAssignableFrom(type))
                map.TryAdd("enabled", new Member("Enabled", typeof(bool), static (c, v) => ((Component)c).Enabled = (bool)v!));
            Cache[type] = map;
            return map;
        }
    }

    /// <summary>
    /// Turns one JSON value into an object that can be assigned to the given type, or throws an
    /// error naming the field. The order of the tests matters: special types come first, then
    /// references, then collections, and only then plain objects built member by member.
    /// </summary>
    public static object? Convert(JsonElement v, Type type, BindContext ctx, string field)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (v.ValueKind == JsonValueKind.Null)
        {
            // Null fits reference types and nullable value types; a plain int or Vector3 refuses
            // it.
            if (type.IsValueType && underlying == null) throw ctx.Error(field, $"null is not a {type.Name}");
            return null;
        }
        // From here an int? is treated as an int; reflection accepts the boxed int for either.
        type = underlying ?? type;

        if (type == typeof(string)) return v.ValueKind == JsonValueKind.String ? v.GetString() : throw ctx.Error(field, "expected a string");
        if (type == typeof(bool))
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : throw ctx.Error(field, "expected true or false");
        if (type.IsEnum) return ConvertEnum(v, type, ctx, field);
        if (type.IsPrimitive || type == typeof(decimal)) return ConvertNumber(v, type, ctx, field);
        if (type == typeof(Vector2)) { var a = Numbers(v, 2, ctx, field); return new Vector2(a[0], a[1]); }
        if (type == typeof(Vector3)) { var a = Numbers(v, 3, ctx, field); return new Vector3(a[0], a[1], a[2]); }
        if (type == typeof(Vector4)) { var a = Numbers(v, 4, ctx, field); return new Vector4(a[0], a[1], a[2], a[3]); }
        if (type == typeof(Quaternion)) return ConvertRotation(v, ctx, field);
        if (type == typeof(Color)) return ConvertColor(v, ctx, field);
        // Tried before the collection and plain-object cases, so that an object holding "$asset"
        // is looked up and not read as members. An object without a reference key falls through.
        if (v.ValueKind == JsonValueKind.Object && TryConvertReference(v, type, ctx, field, out var reference)) return reference;
        if (type.IsArray) return ConvertArray(v, type.GetElementType()!, ctx, field);
        // A List serves all four of these types. This has to come before the reference check,
        // which refuses interfaces.
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var g
            && (g == typeof(List<>) || g == typeof(IList<>) || g == typeof(IReadOnlyList<>) || g == typeof(IEnumerable<>)))
            return ConvertList(v, type.GetGenericArguments()[0], ctx, field);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
            return ConvertDictionary(v, type, ctx, field);
        // Without this stop, a component type with a parameterless constructor would be created
        // here as a loose instance attached to no scene object.
        if (IsReferenceType(type)) throw ctx.Error(field, $"expected a reference object for {type.Name}");
        if (v.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null))
        {
            // A struct is created boxed and Bind writes into that same box, so its values are
            // kept. Members missing from the JSON keep what the constructor gave them.
            var instance = Activator.CreateInstance(type)!;
            Bind(instance, v, ctx, field + ".");
            // Every instance of a template would otherwise get its own copy, and copies never draw instanced;
            // renderers that change their material take their own copy through MeshRenderer.Materials.
            return instance is Material material ? ctx.Engine.Templates.Materials.Intern(material) : instance;
        }
        throw ctx.Error(field, $"cannot set a {type.Name} from JSON {v.ValueKind.ToString().ToLowerInvariant()}");
    }

    private static bool IsReferenceType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type == typeof(Template)
        || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>
    /// Returns false only when no reference key is present; a key that cannot be resolved throws.
    /// The keys are tested in a fixed order and the first one found decides, so others beside it
    /// are ignored.
    /// </summary>
    private static bool TryConvertReference(JsonElement v, Type type, BindContext ctx, string field, out object? value)
    {
        value = null;
        if (v.TryGetProperty("$object", out var objectRef))
        {
            var path = objectRef.GetString() ?? "";
            var obj = ctx.ResolveObject(path) ?? throw ctx.Error(field, $"no object at path '{path}'");
            value = type == typeof(SceneObject) ? obj
                : type == typeof(Transform) ? obj.Transform
                : obj.GetComponent(type) ?? throw ctx.Error(field, $"object '{path}' has no {type.Name}");
            return true;
        }
        if (v.TryGetProperty("$component", out var componentRef))
        {
            var text = componentRef.GetString() ?? "";
            // Splits at the last colon, so the path may contain colons itself:
            // "Door:Left/Hinge:Lever" gives the path "Door:Left/Hinge" and the type "Lever". With
            // ":Lever" the path is empty, which means the template root when there is one.
            var colon = text.LastIndexOf(':');
            if (colon < 0) throw ctx.Error(field, $"component reference '{text}' must be 'path:Type'");
            var path = text[..colon];
            var typeName = text[(colon + 1)..];
            var componentType = ctx.Engine.ComponentTypes.Resolve(typeName) ?? throw ctx.Error(field, $"unknown component type '{typeName}'");
            var obj = ctx.ResolveObject(path) ?? throw ctx.Error(field, $"no object at path '{path}'");
            var component = obj.GetComponent(componentType) ?? throw ctx.Error(field, $"object '{path}' has no {typeName}");
            // The member may be declared as a base class or an interface, so the component found
            // is checked against it before it is assigned.
            if (!type.IsInstanceOfType(component)) throw ctx.Error(field, $"{typeName} is not a {type.Name}");
            value = component;
            return true;
        }
        if (v.TryGetProperty("$template", out var templateRef))
        {
            if (type != typeof(Template)) throw ctx.Error(field, $"a template reference cannot go into a {type.Name}");
            var key = templateRef.GetString() ?? "";
            value = ctx.Engine.Templates.Find(key) ?? throw ctx.Error(field, $"unknown template '{key}'");
            return true;
        }
        if (v.TryGetProperty("$asset", out var assetRef))
        {
            var key = assetRef.GetString() ?? "";
            if (!ctx.Engine.Assets.TryGet(key, type, out var asset)) throw ctx.Error(field, $"unknown {type.Name} asset '{key}'");
            value = asset;
            return true;
        }
        return false;
    }

    private static object ConvertEnum(JsonElement v, Type type, BindContext ctx, string field)
    {
        // TryParse also accepts digits and comma lists in text, so IsDefined refuses results that
        // are no declared value.
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse(type, v.GetString(), ignoreCase: true, out var parsed)
            && Enum.IsDefined(type, parsed))
            return parsed;
        // A number is converted without the IsDefined test, so 3 can combine the flags 1 and 2.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return Enum.ToObject(type, n);
        throw ctx.Error(field, $"'{v}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
    }

    private static object ConvertNumber(JsonElement v, Type type, BindContext ctx, string field)
    {
        if (v.ValueKind != JsonValueKind.Number) throw ctx.Error(field, "expected a number");
        // Each arm boxes the exact type the member needs. The integer arms give null for a
        // fraction or an overflow, so 1.5 for an int or 300 for a byte ends in the range error
        // below.
        object? result = Type.GetTypeCode(type) switch
        {
            TypeCode.Single => v.GetSingle(),
            TypeCode.Double => v.GetDouble(),
            TypeCode.Decimal => v.GetDecimal(),
            TypeCode.Int32 => v.TryGetInt32(out var i) ? i : null,
            TypeCode.Int64 => v.TryGetInt64(out var l) ? l : null,
            TypeCode.Int16 => v.TryGetInt16(out var s) ? s : null,
            TypeCode.Byte => v.TryGetByte(out var b) ? b : null,
            TypeCode.UInt32 => v.TryGetUInt32(out var u) ? u : null,
            TypeCode.UInt64 => v.TryGetUInt64(out var ul) ? ul : null,
            _ => throw ctx.Error(field, $"unsupported number type {type.Name}"),
        };
        return result ?? throw ctx.Error(field, $"{v} is not a whole number in the range of {type.Name}");
    }

    /// <summary>
    /// The length must match exactly; missing numbers are not filled in and extra ones are not
    /// dropped.
    /// </summary>
    private static float[] Numbers(JsonElement v, int count, BindContext ctx, string field)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            throw ctx.Error(field, $"expected an array of {count} numbers");
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (v[i].ValueKind != JsonValueKind.Number) throw ctx.Error(field, $"expected an array of {count} numbers");
            result[i] = v[i].GetSingle();
        }
        return result;
    }

    /// <summary>Three numbers are Euler degrees, four are a quaternion (x, y, z, w).</summary>
    private static Quaternion ConvertRotation(JsonElement v, BindContext ctx, string field)
    {
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 4)
        {
            var q = Numbers(v, 4, ctx, field);
            // Normalized so that rounded or scaled input still gives a unit rotation: [0, 0, 0, 2]
            // becomes (0, 0, 0, 1).
            return Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]));
        }
        var e = Numbers(v, 3, ctx, field);
        return Angles.Euler(e[0], e[1], e[2]);
    }

    private static Color ConvertColor(JsonElement v, BindContext ctx, string field)
    {
        if (v.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(v.GetString()!, out var c) ? c : throw ctx.Error(field, $"'{v.GetString()}' is not a #RRGGBB or #RRGGBBAA colour");
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 3)
        {
            var a = Numbers(v, 3, ctx, field);
            return new Color(a[0], a[1], a[2]);
        }
        // Anything that is neither text nor three numbers ends here, so a wrong length is reported
        // as needing four.
        var rgba = Numbers(v, 4, ctx, field);
        return new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private static Array ConvertArray(JsonElement v, Type element, BindContext ctx, string field)
    {
        if (v.ValueKind != JsonValueKind.Array) throw ctx.Error(field, "expected an array");
        var array = Array.CreateInstance(element, v.GetArrayLength());
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The index goes into the field path, so a bad third element is reported as
            // "field[2]". A null element is refused by Convert when the element type cannot hold
            // it.
            array.SetValue(Convert(item, element, ctx, $"{field}[{i}]"), i);
            i++;
        }
        return array;
    }

    private static IList ConvertList(JsonElement v, Type element, BindContext ctx, string field)
    {
        if (v.ValueKind != JsonValueKind.Array) throw ctx.Error(field, "expected an array");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        var i = 0;
        foreach (var item in v.EnumerateArray()) list.Add(Convert(item, element, ctx, $"{field}[{i++}]"));
        return list;
    }

    private static IDictionary ConvertDictionary(JsonElement v, Type type, BindContext ctx, string field)
    {
        if (v.ValueKind != JsonValueKind.Object) throw ctx.Error(field, "expected an object");
        var dict = (IDictionary)Activator.CreateInstance(type)!;
        var valueType = type.GetGenericArguments()[1];
        // Keys are kept as written, without Normalize, so "Fire" and "fire" are two entries. A
        // repeated key overwrites the earlier value.
        foreach (var p in v.EnumerateObject()) dict[p.Name] = Convert(p.Value, valueType, ctx, $"{field}.{p.Name}");
        return dict;
    }
}
