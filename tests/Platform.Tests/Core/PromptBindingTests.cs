/*
 * Checks the label shown for an action. Bound sets up the bindings, the test picks the device in
 * use or a naming function, and LabelOf gives the text.
 */
namespace Platform.Tests.Core;

/// <summary>Which binding a prompt names, and in whose words: the device in use picks it, the game's naming says it.</summary>
public sealed class PromptBindingTests
{
    /// <summary>
    /// Next has two keys, to show that the first one wins; Zoom mixes a mouse button with a trigger
    /// axis; Skip has a pad button only; Pause is left unbound and gives a null label.
    /// </summary>
    private static InputState Bound()
    {
        var input = new InputState();
        input.Bind(TestActions.Next, InputBinding.Key(KeyCode.Space, "space"), InputBinding.Key(KeyCode.Enter, "enter"), InputBinding.Pad(PadButton.RightFaceDown, "a"));
        input.Bind(TestActions.Zoom, InputBinding.Mouse(PointerButton.Right, "rmb"), InputBinding.Axis(PadAxis.LeftTrigger, 1f, "lt"));
        input.Bind(TestActions.Skip, InputBinding.Pad(PadButton.RightFaceUp, "y"));
        return input;
    }

    /// <summary>
    /// Mouse bindings count as the keyboard player's, and pad axes as the gamepad's.
    /// </summary>
    [Theory]
    [InlineData(PlayerDevice.Keyboard, nameof(TestActions.Next), "space")]
    [InlineData(PlayerDevice.Gamepad, nameof(TestActions.Next), "a")]
    [InlineData(PlayerDevice.Keyboard, nameof(TestActions.Zoom), "rmb")]
    [InlineData(PlayerDevice.Gamepad, nameof(TestActions.Zoom), "lt")]
    // With nothing of the device in use, the action's first binding is still named rather than none.
    [InlineData(PlayerDevice.Keyboard, nameof(TestActions.Skip), "y")]
    [InlineData(PlayerDevice.Gamepad, nameof(TestActions.Pause), null)]
    public void The_first_binding_of_the_device_in_use_is_named(PlayerDevice device, string action, string? label)
    {
        var input = Bound();
        input.DeviceInUse = device;
        InputAction[] actions = [TestActions.Next, TestActions.Zoom, TestActions.Skip, TestActions.Pause];
        // Attribute arguments must be constants, so the action arrives as a name and is looked up
        // here.
        Assert.Equal(label, input.LabelOf(actions.Single(a => a.Name == action)));
    }

    [Fact]
    public void The_games_naming_says_a_binding_in_its_words_and_is_asked_each_time()
    {
        var input = Bound();
        var language = "en";
        // The function reads the variable when it is called, so a language change shows only if
        // the label is not cached.
        input.Naming = binding => $"{language}:{binding.Label}";
        Assert.Equal("en:space", input.LabelOf(TestActions.Next));
        language = "es";
        Assert.Equal("es:space", input.LabelOf(TestActions.Next));
        Assert.Equal(PlayerDevice.Gamepad, input.ShownBinding(TestActions.Skip)?.Family);
    }
}
