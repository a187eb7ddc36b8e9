using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Skarrow.Harness;

/// <summary>
/// The game's process-wide state at one moment: every static field of the game's assemblies (the
/// game, the platform, the physics layer and the physics engine under it), and what the objects they
/// hold carry, as far as a race changes them in place (a read-only list of timers, the random
/// generator's state, the listeners of the display tree's pass). Putting an image back makes the
/// process look to the game as it looked when the image was taken, which lets several races take
/// turns in one process (<see cref="SideBySideRaces"/>).
///
/// The fields are found by walking the assemblies' types, not by a list, so a static that a new piece
/// of the game declares is in the image without anyone naming it here. What a field's object holds is
/// kept to a few levels: the fields of the game's own objects, the contents of the runtime's
/// collections; an element of a collection keeps only its place in it (it is some race's own object,
/// which that race's image reaches through its own statics).
/// </summary>
internal sealed class StaticsImage
{
    /// <summary>How far from a static field an object's state is kept.</summary>
    private const int Depth = 3;

    private static StaticField[]? _fields;

    private readonly object?[] _values;
    private readonly List<ObjectState> _objects = new();

    private StaticsImage(object?[] values) => _values = values;

    /// <summary>The process's game statics as they stand now.</summary>
    public static StaticsImage take()
    {
        StaticField[] fields = _fields ??= discover();
        var image = new StaticsImage(new object?[fields.Length]);
        // Level by level, so an object that a static holds keeps its state as deep as from that static,
        // whichever other object also reaches it.
        var next = new Queue<(object? value, int depth)>();
        for (int i = 0; i < fields.Length; i++)
        {
            object? value = fields[i].read();
            image._values[i] = value;
            next.Enqueue((value, 0));
        }
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        while (next.TryDequeue(out (object? value, int depth) at))
            image.keep(at.value, at.depth, seen, next);
        return image;
    }

    /// <summary>Puts every static and every kept object's state back as they stood when the image was taken.</summary>
    public void put()
    {
        StaticField[] fields = _fields!;
        for (int i = 0; i < fields.Length; i++)
            fields[i].write(_values[i]);
        foreach (ObjectState state in _objects)
            state.put();
    }

    private void keep(object? value, int depth, HashSet<object> seen, Queue<(object?, int)> next)
    {
        if (value == null || depth > Depth || isValue(value.GetType()) || !seen.Add(value))
            return;
        Type type = value.GetType();
        ObjectState? state = ObjectState.of(value, type);
        if (state == null)
            return;
        _objects.Add(state);
        if (state is FieldsState fields)
        {
            foreach (object? member in fields.values)
                next.Enqueue((member, depth + 1));
        }
    }

    /// <summary>Values that hold no state a race could change in place.</summary>
    private static bool isValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
        || typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type)
        || typeof(MemberInfo).IsAssignableFrom(type) || typeof(Assembly).IsAssignableFrom(type);

    private static StaticField[] discover()
    {
        var assemblies = new List<Assembly>
        {
            typeof(gamekit.Gk).Assembly,
            typeof(Skarrow.Platform.Logging.Log).Assembly,
            typeof(Skarrow.Physics.Body).Assembly,
        };
        foreach (AssemblyName reference in typeof(Skarrow.Physics.Body).Assembly.GetReferencedAssemblies())
        {
            if (reference.Name?.StartsWith("Aether", StringComparison.Ordinal) == true)
                assemblies.Add(Assembly.Load(reference));
        }
        var fields = new List<StaticField>();
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                // Closures, the runtime's cached lambdas and generated helpers hold nothing of a race's;
                // an open generic type has no statics to read.
                if (type.ContainsGenericParameters || type.Name.Contains('<') || type.FullName?.Contains('<') == true)
                    continue;
                foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral)
                        continue;
                    fields.Add(new StaticField(field));
                }
            }
        }
        return fields.ToArray();
    }

    /// <summary>One static field: a writable one is put back whole; a read-only one keeps its object, whose state the image keeps.</summary>
    private sealed class StaticField(FieldInfo field)
    {
        private readonly bool _writable = !field.IsInitOnly;

        public object? read() => field.GetValue(null);

        public void write(object? value)
        {
            if (_writable)
                field.SetValue(null, value);
        }
    }

    /// <summary>What one object held when the image was taken.</summary>
    private abstract class ObjectState
    {
        public abstract void put();

        /// <summary>The state worth keeping of <paramref name="value"/>, or null for an object whose state is none of a race's.</summary>
        public static ObjectState? of(object value, Type type)
        {
            if (value is Array array)
                return new ArrayState(array);
            if (type.IsGenericType)
            {
                Type definition = type.GetGenericTypeDefinition();
                if (definition == typeof(List<>))
                    return new ListState((IList)value);
                if (definition == typeof(Dictionary<,>) || definition == typeof(SortedDictionary<,>) || definition == typeof(OrderedDictionary<,>))
                    return new DictionaryState((IDictionary)value);
                // The queues that threads fill (network replies, collected bitmaps) belong to the race whose frame takes them out.
                if (definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>) || definition == typeof(ConcurrentQueue<>))
                    return new SequenceState(value, type);
                if (definition == typeof(AsyncLocal<>))
                    return new PropertyState(value, type.GetProperty("Value")!);
            }
            if (value is System.Text.StringBuilder text)
                return new TextState(text);
            return isGameType(type) && !type.IsValueType ? new FieldsState(value, type) : null;
        }

        private static bool isGameType(Type type) => type.Assembly == typeof(gamekit.Gk).Assembly
            || type.Assembly == typeof(Skarrow.Platform.Logging.Log).Assembly
            || type.Assembly == typeof(Skarrow.Physics.Body).Assembly
            || type.Assembly.GetName().Name?.StartsWith("Aether", StringComparison.Ordinal) == true;

        private static readonly ConditionalWeakTable<Type, FieldInfo[]> InstanceFields = new();

        /// <summary>Every instance field of the type and of its bases.</summary>
        protected static FieldInfo[] fieldsOf(Type type) => InstanceFields.GetValue(type, static t =>
        {
            var all = new List<FieldInfo>();
            for (Type? at = t; at != null && at != typeof(object); at = at.BaseType)
                all.AddRange(at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return all.ToArray();
        });
    }

    private sealed class FieldsState : ObjectState
    {
        private readonly object _target;
        private readonly FieldInfo[] _fields;
        public readonly object?[] values;

        public FieldsState(object target, Type type)
        {
            _target = target;
            _fields = fieldsOf(type);
            values = new object?[_fields.Length];
            for (int i = 0; i < _fields.Length; i++)
                values[i] = _fields[i].GetValue(target);
        }

        public override void put()
        {
            for (int i = 0; i < _fields.Length; i++)
                _fields[i].SetValue(_target, values[i]);
        }
    }

    private sealed class ArrayState(Array array) : ObjectState
    {
        private readonly Array _copy = (Array)array.Clone();

        public override void put() => Array.Copy(_copy, array, _copy.Length);
    }

    private sealed class ListState(IList list) : ObjectState
    {
        private readonly object?[] _items = list.Cast<object?>().ToArray();

        public override void put()
        {
            list.Clear();
            foreach (object? item in _items)
                list.Add(item);
        }
    }

    private sealed class DictionaryState(IDictionary dictionary) : ObjectState
    {
        private readonly DictionaryEntry[] _entries = entriesOf(dictionary);

        private static DictionaryEntry[] entriesOf(IDictionary dictionary)
        {
            var entries = new DictionaryEntry[dictionary.Count];
            int i = 0;
            for (IDictionaryEnumerator e = dictionary.GetEnumerator(); e.MoveNext();)
                entries[i++] = e.Entry;
            return entries;
        }

        public override void put()
        {
            dictionary.Clear();
            foreach (DictionaryEntry entry in _entries)
                dictionary.Add(entry.Key, entry.Value);
        }
    }

    /// <summary>A set, a queue or a stack: cleared and filled again in its own order.</summary>
    private sealed class SequenceState : ObjectState
    {
        private readonly object _target;
        private readonly object?[] _items;
        private readonly MethodInfo _clear, _add;
        private readonly bool _reversed;

        public SequenceState(object target, Type type)
        {
            _target = target;
            _items = ((IEnumerable)target).Cast<object?>().ToArray();
            Type definition = type.GetGenericTypeDefinition();
            _clear = type.GetMethod("Clear")!;
            _add = type.GetMethod(definition == typeof(Queue<>) || definition == typeof(ConcurrentQueue<>) ? "Enqueue"
                : definition == typeof(Stack<>) ? "Push" : "Add")!;
            // A stack lists its top first; pushing them back goes from the bottom.
            _reversed = definition == typeof(Stack<>);
        }

        public override void put()
        {
            _clear.Invoke(_target, null);
            var one = new object?[1];
            for (int i = 0; i < _items.Length; i++)
            {
                one[0] = _items[_reversed ? _items.Length - 1 - i : i];
                _add.Invoke(_target, one);
            }
        }
    }

    private sealed class PropertyState(object target, PropertyInfo property) : ObjectState
    {
        private readonly object? _value = property.GetValue(target);

        public override void put() => property.SetValue(target, _value);
    }

    private sealed class TextState(System.Text.StringBuilder text) : ObjectState
    {
        private readonly string _text = text.ToString();

        public override void put() => text.Clear().Append(_text);
    }
}
