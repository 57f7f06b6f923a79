namespace Onlooker.Game;

/// <summary>The heartbeat that warns of low health. It takes turns with the change indicator on the same icon.</summary>
public sealed class HearthController : Component
{
    public required SoundClip soundTier1;

    private const int WarnsBelow = 25;
    private const int LastChance = 10;
    private const float Pan = 0.6f;

    private int lastHealthCheck = WarnsBelow;
    private bool playingAnimation;

    private Animator myAnim => Get<Animator>();

    private SoundSource mySound => Get<SoundSource>();

    /// <summary>A beat whose animation was switched off is over, or the indicator would wait for it for ever.</summary>
    public bool isExecuting() => playingAnimation &= myAnim.Enabled;

    /// <summary>Called by the beat's clip as it ends.</summary>
    public void endAnimation() => playingAnimation = myAnim.Enabled = false;

    protected override void OnUpdate()
    {
        if (!main.endingGame && !Get<SleepFeedback>().isExecuting())
        {
            executeHearth(HealthController.health);
        }
    }

    private void executeHearth(float health)
    {
        if (health > LastChance && health < lastHealthCheck)
        {
            lastHealthCheck = (int)health;
            Beat();
        }
        else if (health <= LastChance && !mySound.IsPlaying && myAnim.Enabled && main.instance.playerAvailable())
        {
            playingAnimation = true;
            Beat();
        }
    }

    private void Beat()
    {
        myAnim.Play("tier1");
        mySound.Clip = soundTier1;
        mySound.Pan = main.instance.getDirection() == "left" ? Pan : -Pan;
        if (main.instance.playerAvailable())
        {
            mySound.Play();
        }
    }
}
