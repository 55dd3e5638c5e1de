using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Persistence;

/// <summary>How <see cref="Json"/> lays out a record: member order and empty lists in place of null.</summary>
internal static class JsonRecordShape
{
    /// <summary>
    /// Orders members as they are declared, base class first. Fields and auto-properties are ranked
    /// by their field's place in the type (the compiler keeps declaration order there), so the two
    /// interleave correctly; computed properties follow in their own declared order.
    /// </summary>
    public static void PutMembersInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ranked = info.Properties
            .Select((property, index) => (property, depth: Depth(property), token: Token(property), index))
            .OrderBy(r => r.depth).ThenBy(r => r.token).ThenBy(r => r.index)
            .Select(r => r.property)
            .ToList();
        for (int i = 0; i < ranked.Count; i++) ranked[i].Order = i;
    }

    /// <summary>A list or array member that is null is written as [] so readers never meet a missing list.</summary>
    public static void WriteNullListsAsEmpty(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            if (property.Get is not { } get) continue;
            if (EmptyListFactory(property.PropertyType) is not { } makeEmpty) continue;
            property.Get = owner => get(owner) ?? makeEmpty();
        }
    }

    private static int Depth(JsonPropertyInfo property)
    {
        int depth = 0;
        for (var t = (property.AttributeProvider as MemberInfo)?.DeclaringType?.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }

    private static long Token(JsonPropertyInfo property) => property.AttributeProvider switch
    {
        FieldInfo field => Place(field),
        PropertyInfo prop when BackingField(prop) is { } field => Place(field),
        // Property tokens sort after every field token, so computed properties come last.
        PropertyInfo prop => (1L << 32) + Place(prop),
        _ => long.MaxValue,
    };

    /// <summary>
    /// The member's metadata token, which follows declaration order. A build compiled ahead of
    /// time keeps no tokens; its reflection lists a type's own members in declaration order, so
    /// the place in that list stands in.
    /// </summary>
    private static long Place(MemberInfo member)
    {
        if (member.HasMetadataToken()) return member.MetadataToken;
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MemberInfo[] members = member is FieldInfo ? member.DeclaringType!.GetFields(own) : member.DeclaringType!.GetProperties(own);
        return Array.FindIndex(members, m => m.Name == member.Name);
    }

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

    private static Func<object>? EmptyListFactory(Type type)
    {
        if (type == typeof(string) || typeof(IDictionary).IsAssignableFrom(type) || !typeof(IEnumerable).IsAssignableFrom(type)) return null;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return () => Array.CreateInstance(element, 0);
        }
        if (IsGenericDictionary(type)) return null;
        if (!type.IsInterface && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
        {
            return () => Activator.CreateInstance(type)!;
        }
        var item = type.IsGenericType && type.GetGenericArguments().Length == 1 ? type.GetGenericArguments()[0] : null;
        if (type.IsInterface && item != null && type.IsAssignableFrom(item.MakeArrayType()))
        {
            return () => Array.CreateInstance(item, 0);
        }
        return null;
    }

    private static bool IsGenericDictionary(Type type) =>
        type.GetInterfaces().Append(type).Any(i => i.IsGenericType &&
            (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)));
}
