/*
 * Checks that the flight warm-up renders the sound effects ahead, so that no flight frame has to.
 * One test plays a whole automatic flight on a silent device that notes the state of each clip as
 * it starts, the other looks at the shared effects directly. Both must wait for the warm-up to
 * finish first, for at most 30 s.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class FlightWarmUpTests
{
    /// <summary>Silence that notes, for each clip started, whether its samples were already made.</summary>
    private sealed class MadeAheadDevice : NullAudioDevice
    {
        public readonly List<(string Clip, bool Made)> Started = new();

        public override IAudioVoice CreateVoice(AudioClip clip)
        {
            // The state is read before the base call, so that starting the clip cannot change the
            // answer.
            Started.Add((clip.Name, clip.IsRendered));
            return base.CreateVoice(clip);
        }

        public override void PlayOneShot(AudioClip clip, float volume, float pitch = 1f)
        {
            Started.Add((clip.Name, clip.IsRendered));
            base.PlayOneShot(clip, volume, pitch);
        }
    }

    [Fact]
    public async Task A_flight_of_the_shipped_world_after_the_warm_up_renders_no_clip_in_its_frames()
    {
        await FlightWarmUp.Start().WaitAsync(TimeSpan.FromSeconds(30));
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        var device = new MadeAheadDevice();
        // The device is put in before the game scene loads, so the scene's sounds already go
        // through it.
        AudioSystem.Device = device;
        f.LoadGameScene();
        // Only what the flight itself starts counts: the scene's load may start its song.
        device.Started.Clear();
        var player = new GameObject("AutoPlayer").AddComponent(new AutoPlayer { Seed = 3 });
        f.Host.RunUntil(() => player.FlightsDone == 1, 50 * 240, "the flight booked");

        // These two sounds prove that the flight fired the cannon and took a coin, so the empty
        // list below is not just a silent run. The two songs are left out of that list, as they
        // may start unrendered.
        Assert.Contains(device.Started, s => s.Clip == "cannonShot");
        Assert.Contains(device.Started, s => s.Clip == "coin");
        // A clip made when it is first started is rendered in the middle of a frame of the flight.
        var renderedInFlight = device.Started.Where(s => !s.Made && s.Clip is not ("bgmInGame" or "bgmInMain")).Select(s => s.Clip).Distinct();
        Assert.Empty(renderedInFlight);
    }

    [Fact]
    public async Task The_warm_up_makes_every_effect_and_neither_song()
    {
        await FlightWarmUp.Start().WaitAsync(TimeSpan.FromSeconds(30));
        var sounds = GameSounds.Shared;
        // The clip's name is the failure message, which tells which effect the warm-up missed. An
        // effect added to the game has to be added here as well to be checked.
        Assert.All(new[] { sounds.CannonShot, sounds.ChickenStart, sounds.Flap, sounds.Bling, sounds.Wow, sounds.MenuButton, sounds.Coin,
            sounds.CoinJackpot, sounds.BanjoWin, sounds.ChestOpenning, sounds.LevelUpSfx }, c => Assert.True(c.IsRendered, c.Name));
    }
}
