using System.Collections;
using System.Reflection;
using Sniper.Engine.Scenes;

namespace Sniper.Engine.Core;

/// <summary>
/// Copies a template object with its children and components, under the rules of <see cref="CopyRules"/>.
/// Each component is cloned field by field; references to objects, transforms and components inside the
/// template are pointed at their copies, arrays and lists are copied, [Serializable] records are copied
/// field by field (one copy per original, so shared records stay shared within the copy), delegates bound
/// to template components are rebound, and [SharedByCopies] instances are shared. A template holding
/// anything else is refused before any of it is copied. Creation hooks run once the whole copy exists.
/// </summary>
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject template, Scene scene, SceneObject? parent)
    {
        Check(template);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(template, scene, map);
        if (parent != null) copy.SetParent(parent, keepWorldPose: false);
        var clones = new List<Component>();
        foreach (var (original, clone) in map)
            if (original is Component) clones.Add((Component)clone);
        foreach (var clone in clones) RemapFields(clone, map);
        foreach (var o in copy.SelfAndDescendants())
            if (o.ActiveInHierarchy)
                foreach (var c in o.Components.ToArray()) c.Activate();
        return copy;
    }

    /// <exception cref="InvalidOperationException">A component of the template cannot be copied; the message names it and its field.</exception>
    private static void Check(SceneObject template)
    {
        foreach (var o in template.SelfAndDescendants())
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed) continue;
                if (CopyRules.Problem(c.GetType()) is { } problem)
                    throw new InvalidOperationException($"Cannot copy \"{template.Name}\": its object \"{o.Name}\" holds {problem}.");
                CheckDelegates(c, template, o);
            }
    }

    // A lambda that captured variables would run on the template's state in every copy.
    private static void CheckDelegates(object owner, SceneObject template, SceneObject o)
    {
        for (var type = owner.GetType(); type != null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(CopyRules.InstanceFields))
                if (field.GetValue(owner) is Delegate d && !CopyRules.IsBoundToScene(d))
                    throw new InvalidOperationException(
                        $"Cannot copy \"{template.Name}\": its object \"{o.Name}\" holds {type.Name}.{CopyRules.Shown(field)}, " +
                        "a delegate bound to something other than a component (a lambda that captured variables), which every copy would share.");
    }

    private static SceneObject CopyHierarchy(SceneObject source, Scene scene, Dictionary<object, object> map)
    {
        var o = scene.CreateObject(source.Name);
        o.Tag = source.Tag;
        o.Layer = source.Layer;
        o.Transform.LocalPosition = source.Transform.LocalPosition;
        o.Transform.LocalRotation = source.Transform.LocalRotation;
        o.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = o;
        map[source.Transform] = o.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var clone = c.CloneForCopy();
            o.AttachComponent(clone);
            map[c] = clone;
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyHierarchy(child, scene, map);
            childCopy.SetParent(o, keepWorldPose: false);
        }
        // Set the own flag last so that children attach under an active parent and activate in one pass.
        o.SetActiveWithoutHooks(source.ActiveSelf);
        return o;
    }

    private static readonly MethodInfo ShallowClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void RemapFields(object clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type != null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(CopyRules.InstanceFields))
            {
                if (field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
                var value = field.GetValue(clone);
                if (value == null) continue;
                var remapped = Remap(value, map);
                if (!ReferenceEquals(remapped, value)) field.SetValue(clone, remapped);
            }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case Delegate d:
                return RebindDelegate(d, map);
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                    if (arrayCopy.GetValue(i) is { } item) arrayCopy.SetValue(Remap(item, map), i);
                return arrayCopy;
            case Array valueArray:
                return valueArray.Clone();
            case var record when CopyRules.IsCopiedRecord(record.GetType()):
                var recordCopy = ShallowClone.Invoke(record, null)!;
                map[record] = recordCopy;
                RemapFields(recordCopy, map);
                return recordCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(item == null ? null : Remap(item, map));
                return listCopy;
            default:
                // Scene references outside the template and [SharedByCopies] instances (the rules admit no other).
                return value;
        }
    }

    private static Delegate RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target != null && map.TryGetValue(single.Target, out var t) ? t : single.Target;
            var bound = ReferenceEquals(target, single.Target) ? single : Delegate.CreateDelegate(single.GetType(), target, single.Method);
            result = Delegate.Combine(result, bound);
        }
        return result!;
    }
}
