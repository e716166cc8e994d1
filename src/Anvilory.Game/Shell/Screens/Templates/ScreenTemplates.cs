/*
 * Maps resource paths to the methods that build the matching objects, so a request for such a path
 * can be met by code. Register passes delegates only, so no screen is built during registration.
 * Paths come from the Paths helpers, which keeps them in one place for registration and lookup.
 */
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>Registers the templates of the game's screens, the progress star, the chests and the reward cards.</summary>
public static class ScreenTemplates
{
    /// <summary>The game scene's start-up calls it; registrations survive engine resets.</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Menu), MenuScreenTemplate.Build);
        // The game screen has one path per mode, each with its own builder, unlike the screens
        // keyed by ScreenType alone.
        Resources.RegisterTemplate(Paths.Screens.GetGameScreenPath(GameScreenMode.Default), GameScreenTemplate.BuildDefault);
        Resources.RegisterTemplate(Paths.Screens.GetGameScreenPath(GameScreenMode.BackwardForward), GameScreenTemplate.BuildBackwardForward);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Fail), FailScreenTemplate.Build);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Cut), CutScreenTemplate.Build);
        Resources.RegisterTemplate(Paths.ProgressStar, GameScreenTemplate.BuildProgressStar);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Result), ResultScreenTemplate.Build);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.Reward), RewardScreenTemplate.Build);
        Resources.RegisterTemplate(Paths.Screens.GetScreenPath(ScreenType.MiniGameCut), MiniGameScreenTemplate.Build);
        ChestTemplates.Register();
    }
}
