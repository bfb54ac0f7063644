/*
 * Walks the component types of two assemblies by reflection, so a new one joins the test without
 * being listed here. CopyableComponents hands the type names to the theory, which gives each
 * reference field a child of the template named after that field. After the copy, the same names
 * find the matching children on both sides, and PointsInto compares them with what the fields
 * hold. ValueFor and PointsInto must agree on the shape of a value: a single reference, or an
 * array or list of exactly one item.
 */
using System.Collections;
using System.Reflection;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Core;

/// <summary>
/// Every component that can be made from a template (customers, vehicles, cards, shop blocks, widgets) must point
/// its copy's references at the copy's own objects. Each reference field is aimed at a child of a template, the
/// template is copied, and the copy's field must hold the copy's child while the template keeps its own.
/// </summary>
[Collection("Engine")]
public sealed class TemplateCopyTests
{
    static readonly Assembly[] Assemblies = [typeof(Component).Assembly, typeof(GameHandler).Assembly];

    public static TheoryData<string> CopyableComponents()
    {
        // Types go by full name, and the test looks each one up again by that name; a type without
        // reference fields has nothing to check and is left out.
        var data = new TheoryData<string>();
        foreach (var type in AllTypes())
            if (IsCopyable(type) && ReferenceFields(type).Count > 0) data.Add(type.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(CopyableComponents))]
    public void A_copy_points_its_references_into_itself(string typeName)
    {
        var type = AllTypes().First(t => t.FullName == typeName);
        using var host = GameHost.Headless([new SceneDefinition("T", 0, _ => { })]);
        host.LoadScene("T");
        var template = new SceneObject("Template", active: false);
        var component = Add(template, type);
        var fields = ReferenceFields(type);
        // Each field gets a child of its own, so a reference swapped between two fields fails as
        // well as one left on the template.
        foreach (var field in fields) field.SetValue(component, ValueFor(field.FieldType, new SceneObject(field.Name, template)));

        var copy = SceneObject.Instantiate(template, null);

        // Index 0 is the counterpart of the one component added to the template.
        var copied = copy.GetComponentAt(0);
        var wrong = new List<string>();
        foreach (var field in fields)
        {
            // A null or emptied field fails here too, since PointsInto accepts only the expected
            // object.
            if (!PointsInto(field.GetValue(copied), copy.Transform.Find(field.Name)!.GameObject, field.FieldType))
                wrong.Add(field.Name + " of the copy points outside the copy");
            if (!PointsInto(field.GetValue(component), template.Transform.Find(field.Name)!.GameObject, field.FieldType))
                wrong.Add(field.Name + " of the template no longer points into the template");
        }
        Assert.Empty(wrong);
    }

    static IEnumerable<Type> AllTypes() => Assemblies.SelectMany(a => a.GetTypes());

    /// <summary>A scene singleton (a static field of its own type) is one of a kind and never a template.</summary>
    static bool IsCopyable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
        && !type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(f => f.FieldType == type);

    static List<FieldInfo> ReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields doesn't return private fields of base types, so the walk climbs to Component
        // one level at a time; DeclaredOnly keeps an inherited field from being listed twice. The
        // type must derive from Component, or the climb runs past object to null.
        for (var t = type; t != typeof(Component); t = t.BaseType!)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsReference(f.FieldType) || ElementOf(f.FieldType) is { } e && IsReference(e)) fields.Add(f);
        return fields;
    }

    static bool IsReference(Type t) => t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>
    /// Only arrays and the List class itself count as collections: a list of Transform yields
    /// Transform, a field of another collection type yields null.
    /// </summary>
    static Type? ElementOf(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    static object ValueFor(Type fieldType, SceneObject target)
    {
        if (ElementOf(fieldType) is not { } element) return Single(fieldType, target);
        var item = Single(element, target);
        if (fieldType.IsArray)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(item, 0);
            return array;
        }
        var list = (IList)Activator.CreateInstance(fieldType)!;
        list.Add(item);
        return list;
    }

    static object Single(Type type, SceneObject target)
    {
        if (type == typeof(SceneObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        // An abstract type can't be created, so the first concrete subtype with a parameterless
        // constructor is used; First throws if there is none.
        var concrete = type.IsAbstract ? AllTypes().First(t => type.IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null) : type;
        return Add(target, concrete);
    }

    /// <summary>
    /// AddComponent is generic and the type is known only at run time, so the call is built by
    /// reflection.
    /// </summary>
    static Component Add(SceneObject obj, Type type) =>
        (Component)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type).Invoke(obj, null)!;

    static bool PointsInto(object? value, SceneObject expected, Type fieldType)
    {
        if (ElementOf(fieldType) is not null)
        {
            var items = (IList?)value;
            return items is { Count: 1 } && PointsInto(items[0], expected, ElementOf(fieldType)!);
        }
        return value switch
        {
            SceneObject o => o == expected,
            Transform t => t == expected.Transform,
            Component c => c.GameObject == expected,
            _ => false,
        };
    }
}
