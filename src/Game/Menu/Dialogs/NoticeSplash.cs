using Engine.Animation;

namespace Game.Menu.Dialogs;

/// <summary>
/// The notice's show and hide animation: the card pops in from small with a little overshoot when "IsSplash" fires
/// with "SplashDirection" 1, and shrinks away when it fires with -1, calling "OnSplashOutEnded" at the end.
/// </summary>
public static class NoticeSplash
{
    public const string CardBone = "Notice Card";
    public const float InSeconds = 0.32f;
    public const float OutSeconds = 0.22f;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("notice splash")
            .AddFloat(DialogBannerUi.SplashDirection)
            .AddTrigger(DialogBannerUi.SplashTrigger);
        c.AddState("Hidden", Hold("notice hidden", 0f));
        c.AddState("In", new ProceduralClip("notice in", InSeconds, false, (t, _, pose) => Scale(pose, PopIn(t / InSeconds))));
        c.AddState("Shown", Hold("notice shown", 1f));
        var outClip = new ProceduralClip("notice out", OutSeconds, false, (t, _, pose) => Scale(pose, 1f - Ease(t / OutSeconds)));
        outClip.AddEvent(OutSeconds, nameof(DialogBannerUi.OnSplashOutEnded));
        c.AddState("Out", outClip);
        c.DefaultState = "Hidden";

        c.AddAnyStateTransition("In").When(DialogBannerUi.SplashTrigger).When(DialogBannerUi.SplashDirection, AnimatorConditionMode.Greater, 0f).FadeSeconds(0f).CanTransitionToSelf = true;
        c.AddAnyStateTransition("Out").When(DialogBannerUi.SplashTrigger).When(DialogBannerUi.SplashDirection, AnimatorConditionMode.Less, 0f).FadeSeconds(0f);
        c.GetState("In")!.AddTransition("Shown").AfterExitTime().FadeSeconds(0f);
        c.GetState("Out")!.AddTransition("Hidden").AfterExitTime().FadeSeconds(0f);
        return c;
    }

    private static ProceduralClip Hold(string name, float scale) => new(name, 0.5f, true, (_, _, pose) => Scale(pose, scale));

    private static void Scale(PoseBuffer pose, float s) => pose.SetScale(CardBone, new Vector3(MathF.Max(s, 0f), MathF.Max(s, 0f), 1f));

    // Past full size and back, so the card lands with a small bounce.
    private static float PopIn(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        const float over = 1.7f;
        float u = x - 1f;
        return 1f + u * u * ((over + 1f) * u + over);
    }

    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x;
    }
}
