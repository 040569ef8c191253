/*
 * Checks that three sources agree: the names declared in SceneNames, the scenes RegisterAll gives
 * to the SceneManager, and the pending names that may still be missing. One test uses reflection
 * to prove that SceneNames.All is complete, because the registration check relies on that list.
 * The last one loads the pending scenes and expects only warnings.
 */
using System.Reflection;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

/// <summary>Every scene the game can load is registered by the program's one registration.</summary>
public sealed class SceneRegistrationTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    private SceneManager Scenes => _scope.Host.World.Scenes;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Every_loadable_scene_is_registered_or_pending_and_no_pending_one_is_registered()
    {
        GameScenes.RegisterAll(Scenes);

        Assert.Empty(GameScenes.Unregistered(Scenes));
        // A scene that has landed must leave the pending list, or its loads would still be treated as expected to fail.
        Assert.DoesNotContain(GameScenes.PendingScenes, Scenes.IsRegistered);
        // Passing the name as the assertion message makes a failure say which scene lacks its
        // registration.
        Assert.All(SceneNames.All.Where(n => !GameScenes.PendingScenes.Contains(n)), n => Assert.True(Scenes.IsRegistered(n), n));
    }

    [Fact]
    public void The_check_lists_every_scene_name_so_a_new_one_cannot_skip_it()
    {
        // IsLiteral keeps only the const fields, so static members that are not constants are left
        // out. Both sides are sorted, so order does not matter, but a missing or duplicated name
        // fails.
        var declared = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).Order().ToArray();

        Assert.Equal(declared, SceneNames.All.Order().ToArray());
        Assert.Subset(SceneNames.All.ToHashSet(), GameScenes.PendingScenes.ToHashSet());
    }

    [Fact]
    public void A_load_of_a_pending_scene_is_logged_and_leaves_the_screen_as_it_was()
    {
        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(SceneNames.HomeScene);
        _scope.Host.Step(2);
        // Additive mode asks for each pending scene on top of the home menu, so the menu has no
        // reason to unload.
        foreach (var pending in GameScenes.PendingScenes) Scenes.LoadScene(pending, LoadSceneMode.Additive);
        _scope.Host.Step(2);

        Assert.Equal([SceneNames.HomeScene], Scenes.LoadedScenes.Select(s => s.Name));
        // One warning is expected for each pending scene. With an empty list the loop does nothing
        // and the expected count is zero.
        Assert.Equal(GameScenes.PendingScenes.Count, _scope.Warnings.Count(w => w.Message.Contains("is not registered")));
    }
}
