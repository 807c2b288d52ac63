using System.Globalization;
using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Game.Props;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;

namespace Game.Core;

/// <summary>
/// The host and every service the game wires before its first scene, the same for the window, a headless run and
/// the measuring and stress tools, so what they drive is the game a player starts.
/// </summary>
public static class GameHost
{
    /// <summary>
    /// A host with the game's assets registered and its services configured from the options and the environment;
    /// <paramref name="adjust"/> changes the host's options last (tools: another resources folder, links that open nothing).
    /// </summary>
    public static Host Create(LaunchOptions options, SceneRegistry registry, IClock clock, IInputSource? input, IAudioBackend audio, PurchaseSettings purchases, Func<HostOptions, HostOptions>? adjust = null)
    {
        // Debug lines only on request: a Debug build run with "dotnet run" is still a player's run.
        bool debug = options.Debug;
        var language = AppServices.DetectLanguage(options.Language, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        var hostOptions = new HostOptions
        {
            DataDir = options.DataDir,
            Language = language,
            IsDebugBuild = debug,
            Seed = options.Seed,
            Clock = clock,
            InputSource = input,
        };
        var host = new Host(adjust is null ? hostOptions : adjust(hostOptions), registry);
        GameAssets.RegisterAll(host.Resources);

        // All of these are set after the host exists (a new host resets them) and before the first scene starts the services.
        AudioSystem.Backend = audio;
        NetworkConfigurationGame.Configure(RemoteConfigSettings.FromEnvironment(
            options.RemoteConfig is { } url ? [RemoteConfigSettings.UrlArgument, url] : []));
        AdsController.Configure(AdsSettings.FromEnvironment(options.NoAdsFill ? [AdsSettings.NoFillArgument] : []));
        AnalyticsController.Configure(AnalyticsSettings.FromEnvironment());
        PurchasesController.Configure(purchases);
        return host;
    }
}
