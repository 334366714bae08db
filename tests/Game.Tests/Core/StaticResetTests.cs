/*
 * Guards the reset of the game's static fields, which would otherwise carry state from one launch
 * into the next. The first test lists the state fields by reflection, spoils each of them during a
 * game, calls ResetAll and compares the result with the recorded fresh values. The second shows
 * that a static collection with content is refused when its fresh value is taken. Key names a
 * field for sorting and messages, and Dirty makes the spoiled values.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using DongXanh.Game.Content;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class StaticResetTests
{
    [Fact]
    public void A_launch_resets_every_static_field_of_the_game()
    {
        var state = GameStatics.StateFields(typeof(GameStatics).Assembly).ToList();
        Assert.NotEmpty(state);
        // Nothing may escape the reset: the reset covers exactly the fields that hold state.
        Assert.Equal(state.OrderBy(Key), GameStatics.ResetFields.OrderBy(Key));

        using (var game = GameDriver.StartVeteran(coin: 500, level: 3))
        {
            game.RunSeconds(1);
            foreach (var f in state) f.SetValue(null, Dirty(f.FieldType, f.GetValue(null)));
        }

        // The game is already disposed here, so its own shutdown cannot write to the fields after
        // the reset.
        GameStatics.ResetAll();
        foreach (var f in state)
        {
            // How strictly a field is compared depends on its kind. A collection must be empty and
            // of the same type, another object only of the same type because a new instance need
            // not equal the recorded one, and values, strings and nulls must be equal.
            var fresh = GameStatics.FreshValueOf(f);
            var now = f.GetValue(null);
            if (fresh is ICollection c) Assert.True(now is ICollection { Count: 0 } && now.GetType() == c.GetType(), Key(f));
            else if (fresh != null && !f.FieldType.IsValueType && fresh is not string) Assert.True(now?.GetType() == fresh.GetType(), Key(f));
            else Assert.True(Equals(fresh, now), $"{Key(f)}: {now} after the reset, {fresh} in a fresh process");
        }
    }

    [Fact]
    public void A_static_that_a_launch_could_not_rebuild_is_refused()
    {
        // The snapshot refuses a collection that starts full: a new launch could not know what to put back.
        var capture = typeof(GameStatics).GetNestedTypes(BindingFlags.NonPublic).Single(t => t.Name == "FreshValue").GetMethod("Of")!;
        var field = typeof(Holder).GetField(nameof(Holder.Full))!;
        // The method is found by its names, "FreshValue" and "Of", so renaming either breaks this
        // test. Invoke wraps what the method throws, hence the look at InnerException below.
        var e = Assert.Throws<TargetInvocationException>(() => capture.Invoke(null, [field, Holder.Full]));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    /// <summary>
    /// Lives in the test assembly, so the scan of the game's own assembly does not meet this filled
    /// list.
    /// </summary>
    private static class Holder
    {
        public static List<int> Full = [1];
    }

    /// <summary>
    /// Reflection promises no order, so both field lists are sorted by this full name before they
    /// are compared.
    /// </summary>
    private static string Key(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    // A value no fresh process would hold, so a field the reset missed shows.
    private static object? Dirty(Type type, object? current)
    {
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(int)) return (int)current! + 7;
        if (type == typeof(float)) return (float)current! + 1.5f;
        if (type == typeof(string)) return current + "dirty";
        // ToObject accepts numbers without a named member, so adding one works for the last member
        // too.
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(current, CultureInfo.InvariantCulture) + 1);
        // Has to follow the cases above, since bool, int, float and enums are value types as well.
        // One changed field is enough to make a struct differ: if its first field is a float at 0,
        // it becomes 1.5.
        if (type.IsValueType)
        {
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            var inner = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).First();
            inner.SetValue(boxed, Dirty(inner.FieldType, inner.GetValue(boxed)));
            return boxed;
        }
        // The spoiled list is a new one with a single element, so a reset that leaves it alone
        // fails the Count of 0. Reference elements are added as null.
        if (current is IList list)
        {
            var copy = (IList)Activator.CreateInstance(current.GetType())!;
            var element = current.GetType().GetGenericArguments().FirstOrDefault();
            if (element != null) copy.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
            return copy;
        }
        // An object becomes null, and a null becomes an instance made without running a
        // constructor.
        return current == null ? RuntimeHelpers.GetUninitializedObject(type.IsAbstract || type.IsInterface ? typeof(object) : type) : null;
    }
}
