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
        var shown = _rig.Scenes.GetSceneByName(SceneNames.StartScene)!.RootObjects
            .SelectMany(o => o.GetComponentsInChildren<Image>(includeInactive: true))
            .Select(i => i.Sprite)
            .OfType<Engine.Rendering.Sprite>()
            .ToList();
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
}
