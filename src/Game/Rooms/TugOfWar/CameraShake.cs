using Engine.Animation;

namespace Game.Rooms.TugOfWar;

/// <summary>The camera's short shake on a Great tap: an animator state entered by the "IsDrag" trigger, 0.3 s long.</summary>
public static class CameraShake
{
    /// <summary>The child of the camera rig that shakes; the rig itself stays where it was placed.</summary>
    public const string Bone = "Shaking Camera";

    public const float Seconds = 0.3f;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("camera shake").AddTrigger(TugOfWarController.ShakeTrigger);
        c.AddState("Still", new CurveClip("still", 1f, true));
        var clip = new CurveClip("shake", Seconds, false)
            .Track(Bone, BoneChannel.OffsetX, (0f, 0f), (0.05f, 0.09f), (0.1f, -0.08f), (0.15f, 0.06f), (0.2f, -0.04f), (0.25f, 0.02f), (Seconds, 0f))
            .Track(Bone, BoneChannel.OffsetY, (0f, 0f), (0.07f, -0.06f), (0.14f, 0.05f), (0.21f, -0.03f), (Seconds, 0f))
            .Track(Bone, BoneChannel.RollZ, (0f, 0f), (0.08f, 0.8f), (0.16f, -0.6f), (Seconds, 0f));
        c.AddState("Shake", clip).AddTransition("Still").AfterExitTime(1f).FadeSeconds(0.05f);
        c.AddAnyStateTransition("Shake").When(TugOfWarController.ShakeTrigger).FadeSeconds(0.02f).CanTransitionToSelf = true;
        c.DefaultState = "Still";
        return c;
    }
}
