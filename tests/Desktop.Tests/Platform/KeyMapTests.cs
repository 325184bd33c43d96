/*
 * Checks that game keys and gamepad buttons translate to distinct Raylib codes, and that keys
 * translate back. The loops walk the engine's enums up to their Count member, so an entry added
 * before it is tested without a change here.
 */
using Desktop.Platform;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Tests.Platform;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_its_own_device_key_and_maps_back()
    {
        var seen = new HashSet<KeyboardKey>();
        // Starts at Up because None has no device key; it is checked on its own below.
        for (var k = Key.Up; k < Key.Count; k++)
        {
            var raylib = KeyMap.ToRaylib(k);
            Assert.NotEqual(KeyboardKey.Null, raylib);
            Assert.True(seen.Add(raylib), $"{k} shares {raylib} with another key");
            Assert.Equal(k, KeyMap.FromRaylib((int)raylib));
        }
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(Key.None));
        // A device key that no game key uses comes back as None.
        Assert.Equal(Key.None, KeyMap.FromRaylib((int)KeyboardKey.KpEnter));
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.D0, KeyboardKey.Zero)]
    [InlineData(Key.D9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void Keys_are_the_ones_printed_on_them(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));

    [Fact]
    public void Gamepad_buttons_all_map_to_distinct_device_buttons()
    {
        // Both libraries name a GamepadButton type, so the names are written out in full.
        var seen = new HashSet<Raylib_cs.GamepadButton>();
        for (var b = (Engine.Input.GamepadButton)0; b < Engine.Input.GamepadButton.Count; b++)
        {
            var raylib = KeyMap.ToRaylib(b);
            Assert.NotEqual(Raylib_cs.GamepadButton.Unknown, raylib);
            Assert.True(seen.Add(raylib), $"{b} shares {raylib}");
        }
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, KeyMap.ToRaylib(Engine.Input.GamepadButton.South));
    }
}
