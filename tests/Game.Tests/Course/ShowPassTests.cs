/*
 * Checks the course selection screen, where ShowPass reads stored flags and turns them into
 * visible marks and unlocked buttons. Screen fills the component's fields by reflection, runs two
 * frames and lets Changed list what became active or interactable. The keys have to be in the
 * store before the component starts, because the flags are read once only.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Course.Marks;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class ShowPassTests
{
    /// <summary>The selection screen: every mark hidden, every button locked, with the given keys stored.</summary>
    sealed class Screen : IDisposable
    {
        public readonly CourseWorld World;
        public readonly ShowPass Marks = new();
        readonly Dictionary<string, SceneObject> marks = new();
        readonly Dictionary<string, Button> buttons = new();

        public Screen(params string[] keys)
        {
            var store = new PreferenceStore(null);
            foreach (var k in keys) store.SetInt(k, 1);
            World = new CourseWorld(store);
            // Wires each field to an object of the same name, so the names in the expected lists
            // are the field names of ShowPass. Fields of other types, such as the Passed2 flag,
            // keep their defaults.
            foreach (var f in typeof(ShowPass).GetFields())
            {
                if (f.FieldType == typeof(SceneObject)) Set(Marks, f.Name, marks[f.Name] = Shown(f.Name));
                else if (f.FieldType == typeof(Button))
                    Set(Marks, f.Name, buttons[f.Name] = (Button)new SceneObject(f.Name).AddComponent(new Button { Interactable = false }));
            }
            new SceneObject("Marks").AddComponent(Marks);
            World.Frames(2);
        }

        /// <summary>
        /// Sorted, because dictionary order is no contract; the theory sorts its expected names
        /// with the same Order call.
        /// </summary>
        public string[] Changed() =>
            marks.Where(m => m.Value.ActiveSelf).Select(m => m.Key)
                .Concat(buttons.Where(b => b.Value.Interactable).Select(b => b.Key)).Order().ToArray();

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The count covers public fields of every type, flags included. Adding, removing or hiding one
    /// fails here.
    /// </summary>
    [Fact]
    public void The_screen_has_the_102_fields_of_the_menu()
    {
        Assert.Equal(102, typeof(ShowPass).GetFields().Length);
    }

    /// <summary>
    /// A flag shows its own mark and may open one button. Passed1 opens the next course, B2, while
    /// Passed3 opens B1Passed instead. The PassedT keys, such as PassedT9o3, show a mark and unlock
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "Passed3" }, new[] { "B1Passed", "Pass3" })]
    [InlineData(new[] { "Passed1" }, new[] { "B2", "Pass1" })]
    [InlineData(new[] { "Passed10", "Passed11" }, new[] { "B11", "B4Passed", "Pass10", "Pass11" })]
    [InlineData(new[] { "Passed13", "Passed15" }, new[] { "B5Passed", "B6Passed", "Pass13", "Pass15" })]
    [InlineData(new[] { "Passed16" }, new[] { "B7Passed", "Pass16" })]
    [InlineData(new[] { "Passed5", "Passed8" }, new[] { "B6", "B9", "Pass5", "Pass8" })]
    [InlineData(new[] { "PassedT9o3" }, new[] { "Pass9o3" })]
    [InlineData(new[] { "PassedT1o1", "PassedT4o2" }, new[] { "Pass1o1", "Pass4o2" })]
    public void Marks_and_unlocks_follow_the_stored_flags_and_the_groups(string[] stored, string[] changed)
    {
        using var screen = new Screen(stored);
        Assert.Equal(changed.Order().ToArray(), screen.Changed());
    }

    [Fact]
    public void Flags_are_read_once_and_nothing_is_ever_hidden_or_locked_again()
    {
        using var screen = new Screen("Passed2");
        // A second read of the store would add Pass7 to the result, and a mark that followed its
        // field would lose Pass2 after the next line.
        screen.World.Store.SetInt("Passed7", 1);
        screen.Marks.Passed2 = 0;
        screen.World.Frames(2);
        Assert.Equal(new[] { "B3", "Pass2" }, screen.Changed());
    }
}
