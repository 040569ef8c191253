/*
 * Compares the controls shown to the player with the bindings InputMap holds, for the weapon and
 * the van. Row reads the control names off a guide panel, Binding turns each into an input, and
 * the tests look it up among the action's bindings. The same names without the gamepad ones,
 * joined in panel order, must then match the flight's hint, so the order of the key caps matters
 * too. Each guide has to be closed by its button before the vehicle starts and its hint can be
 * read.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.SceneControllers;

namespace Cluckshot.Game.Tests.PowerUps;

/// <summary>The weapon's fire controls: what its guide draws, what the flight's hint says and what the README tells are the keys that fire.</summary>
public class WeaponControlsShownTests
{
    /// <summary>
    /// Names left out of the expected hint, which lists no gamepad buttons. A, B and X stand for
    /// the gamepad here and in Binding, so a guide cannot show the keyboard keys of those names.
    /// </summary>
    private static readonly HashSet<string> PadNames = ["A", "B", "X", "RT", "RB"];

    /// <summary>The control a guide's key cap or pad button stands for.</summary>
    private static InputBinding Binding(string shown) => shown switch
    {
        "A" => GamepadButton.A,
        "B" => GamepadButton.B,
        "X" => GamepadButton.X,
        "RT" => GamepadButton.RightTrigger,
        "RB" => GamepadButton.RightShoulder,
        "Mouse" => MouseButton.Left,
        "Esc" => Key.Escape,
        _ => Enum.Parse<Key>(shown),
    };

    /// <summary>The controls drawn on the same row as a step's text, left to right.</summary>
    private static List<string> Row(GameObject panel, string step)
    {
        // A key cap belongs to the row only if its Y equals the step's exactly; there is no
        // tolerance. An object named "Key Space" comes back as "Space".
        var y = panel.Transform.Children.Single(t => t.GameObject.Name == step).GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        return panel.Transform.Children.Select(t => t.GameObject)
            .Where(g => g.Name.StartsWith("Key ", StringComparison.Ordinal) && g.GetComponent<RectTransform>()!.AnchoredPosition.Y == y)
            .OrderBy(g => g.GetComponent<RectTransform>()!.AnchoredPosition.X)
            .Select(g => g.Name["Key ".Length..]).ToList();
    }

    [Fact]
    public void The_weapon_guide_the_flight_hint_and_the_readme_show_the_one_set_of_fire_keys()
    {
        // The scope runs this after its own defaults, so the true value wins and the guide opens.
        using var s = new PowerUpScope(st => st.firstTimeArmaX = true);
        var c = s.Chicken;
        StartWithPowerUp.Give(c, "armax");
        s.Host.Step(2);
        var guide = s.Host.World.FindFirst<GuideSceneController>()!;
        Assert.True(guide.howToArmaXEn!.ActiveSelf);

        var fire = InputMap.BindingsOf(VehicleInput.FireAction);
        var climb = InputMap.BindingsOf(VehicleInput.ClimbAction);
        var fireShown = Row(guide.howToArmaXEn, "Step2");
        var climbShown = Row(guide.howToArmaXEn, "Step1");
        // Every control the guide shows works, and every control that fires is shown.
        Assert.All(fireShown, k => Assert.Contains(Binding(k), fire));
        // As every shown control is bound, equal counts mean none is missing, provided the row
        // shows no control twice. The climb row has no such count, so it may show fewer controls
        // than are bound.
        Assert.Equal(fire.Count, fireShown.Count);
        Assert.All(climbShown, k => Assert.Contains(Binding(k), climb));

        // The weapon starts only after the guide closes; 120 steps allow 2.4 s for it.
        guide.endHowToArmaXButtonEn!.Click();
        s.StepsUntil(() => c.armaXActiva, 120);
        s.Host.Step();
        var hint = s.Host.World.FindFirst<FlightInput>()!.Hint!.Value;
        // A row of F, X and RB leaves "F", so the hint would have to end in "F: fire" after four
        // spaces.
        var keys = string.Join(" / ", fireShown.Where(k => !PadNames.Contains(k)));
        Assert.EndsWith($"    {keys}: fire", hint);
        Assert.StartsWith(string.Join(" / ", climbShown.Where(k => !PadNames.Contains(k))) + ": climb", hint);

        // The sentence is fixed text, not built from the bindings, so a change of fire keys must
        // be made here and in the README.
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        Assert.Contains("F / gamepad X / gamepad RB (right shoulder) fire", readme);
    }

    [Fact]
    public void The_van_guide_and_the_flight_hint_show_keys_that_drive_it()
    {
        using var s = new PowerUpScope(st => st.firstTimeVan = true);
        var c = s.Chicken;
        StartWithPowerUp.Give(c, "van");
        s.Host.Step(2);
        var guide = s.Host.World.FindFirst<GuideSceneController>()!;
        Assert.True(guide.howToDriveEn!.ActiveSelf);
        var throttle = InputMap.BindingsOf(VehicleInput.ThrottleAction);
        var shown = Row(guide.howToDriveEn, "Step1");
        // Assert.All passes on an empty list, so a row without key caps has to fail here.
        Assert.NotEmpty(shown);
        Assert.All(shown, k => Assert.Contains(Binding(k), throttle));

        guide.endHowToDriveButtonEn!.Click();
        s.StepsUntil(() => c.iceCreamActivo, 120);
        s.Host.Step();
        var hint = s.Host.World.FindFirst<FlightInput>()!.Hint!.Value;
        Assert.StartsWith(string.Join(" / ", shown.Where(k => !PadNames.Contains(k))) + ": throttle", hint);
        var jump = InputMap.BindingsOf(VehicleInput.JumpAction);
        Assert.All(VehicleInput.JumpControls, k => Assert.Contains(Binding(k), jump));
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the one holding the solution file; past the drive's
    /// root Parent is null and the search throws.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cluckshot.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Cluckshot.sln not found above the test folder.");
    }
}
