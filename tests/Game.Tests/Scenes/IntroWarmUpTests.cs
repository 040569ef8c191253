using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class IntroWarmUpTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public async Task The_intro_built_while_its_pictures_are_prepared_on_workers_shows_exactly_those_pictures_fully_drawn()
    {
        // The intro is built on the game's thread while the workers are still drawing, as at a launch.
        var warming = IntroWarmUp.Start();
        _rig.Scenes.LoadScene(SceneNames.StartScene);
        _rig.H.Step();
        var shown = Pictures(SceneNames.StartScene);
        await warming.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Empty(_rig.Warnings());
        var prepared = IntroWarmUp.Pictures.Select(p => p()).ToList();
        Assert.NotEmpty(shown);
        // A picture the intro shows that the warm-up does not prepare would be drawn on the game's thread
        // before the first frame; one drawn twice would be a second texture.
        Assert.All(shown, s => Assert.Contains(prepared, p => ReferenceEquals(p, s)));
        Assert.All(prepared, p => Assert.Contains(shown, s => ReferenceEquals(p, s)));
        Assert.All(prepared, p => Assert.True(Art.SpriteProbe.VisibleFraction(p) > 0.1, p.Name));
    }

    [Fact]
    public async Task The_home_menu_shows_only_pictures_prepared_during_the_intro()
    {
        var warming = IntroWarmUp.Start();
        _rig.StartAtHome();
        // The games board fills from the shipped catalogue over the first frames.
        for (var i = 0; i < 10; i++) _rig.H.Step();
        var shown = Pictures(SceneNames.HomeScene);
        await warming.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.DoesNotContain(_rig.Warnings(), w => w.Category == nameof(IntroWarmUp));
        var prepared = IntroWarmUp.Pictures.Concat(IntroWarmUp.HomePictures).Select(p => p()).ToList();
        // A picture of the home menu that is not prepared is drawn on the game's thread as the menu opens.
        Assert.All(shown, s => Assert.True(prepared.Any(p => ReferenceEquals(p, s)), $"{s.Name} is not prepared"));
        Assert.True(shown.Count >= 20, "the home menu and its games board were built");
    }

    private List<Engine.Rendering.Sprite> Pictures(string scene) =>
        _rig.Scenes.GetSceneByName(scene)!.RootObjects
            .SelectMany(o => o.GetComponentsInChildren<Image>(includeInactive: true))
            .Select(i => i.Sprite)
            .OfType<Engine.Rendering.Sprite>()
            .Distinct()
            .ToList();
}
