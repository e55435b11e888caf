namespace TideLark.RaidArena;

/// <summary>A raid boss's performance in the replay, which follows the camera sequence.</summary>
public interface IRaidBoss
{
    /// <summary>The costume object of the boss unit; the boss model's root is its parent.</summary>
    SceneObject? BossObject { get; set; }

    void SetAnimator(Animator? animator);
    void Start();
    void Update();

    /// <summary>Follows the camera sequence, two frames after each camera motion ends.</summary>
    void ChangeState();

    /// <summary>Shows one player hit on the attacked part.</summary>
    void SetDamageEffect(string hitEffectId);
}
