using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.FrontEnd.Chests;
using Goldfront.Presentation.EndScreens;

namespace Goldfront.Battle;

public partial class Game
{
    /// <summary>
    /// A developer's helper that plays the campaign by itself: it closes each battle's start scroll, wins (or loses)
    /// the battle a set number of seconds after it started, and after a while presses on through the end screens, so
    /// level after level comes up without a hand on the mouse. Developer mode only; kept across scene loads.
    /// </summary>
    public sealed class EndAutoPilot : Component
    {
        public const float SCROLL_WAIT = 1f;
        public const float SCREEN_WAIT = 5f;
        public const float UNLOCK_WAIT = 2.5f;

        public float battleSeconds;
        public bool wins = true;

        private Game? battle;
        private float battleSeenAt;
        private GameObject? screen;
        private float screenSeenAt;

        /// <summary>Starts the helper in a developer's game; refused (logged) otherwise.</summary>
        public static EndAutoPilot? Begin(Runtime runtime, float battleSeconds, bool wins)
        {
            if (!runtime.DeveloperMode)
            {
                Log.Warning("Battles are won or lost by themselves only in developer mode.");
                return null;
            }
            var obj = runtime.CreateObject("EndAutoPilot");
            runtime.KeepAcrossLoads(obj);
            Log.Info($"Developer mode: every battle is {(wins ? "won" : "lost")} {battleSeconds:0.#} s after it starts.");
            return obj.AddComponent(new EndAutoPilot { battleSeconds = Math.Max(0f, battleSeconds), wins = wins });
        }

        protected override void Update()
        {
            var game = instance;
            if (game == null || !GameObject.IsAlive(game))
                return;
            var now = Runtime.Time.UnscaledTime;
            if (game != battle)
            {
                battle = game;
                battleSeenAt = now;
                screen = null;
            }
            var scroll = game.hud?.startOfGameScroll;
            if (!game.hasStarted && scroll != null && scroll.GameObject.ActiveSelf && now - battleSeenAt > SCROLL_WAIT)
                scroll.Close();
            if (game.hasStarted && !game.hasEnded && Runtime.Time.TimeSinceLevelLoad >= battleSeconds)
            {
                if (wins)
                    game.Win();
                else
                    game.Lose();
            }
            PressOn(game, now);
        }

        /// <summary>The end screen on show is left, after it has been seen a while, through its continue button.</summary>
        private void PressOn(Game game, float now)
        {
            var hud = game.hud;
            if (hud == null)
                return;
            // A chest being looked at holds the end screen up, as it would hold a player.
            var shown = OpenLootBoxScreen.IsShowing()
                ? null
                : Shown(hud.unitUnlockedMenu) ?? Shown(hud.winScreen) ?? Shown(hud.defeatScreen);
            if (shown != screen)
            {
                screen = shown;
                screenSeenAt = now;
            }
            if (shown == null || now - screenSeenAt < (shown == hud.unitUnlockedMenu ? UNLOCK_WAIT : SCREEN_WAIT))
                return;
            screenSeenAt = now;
            if (shown == hud.unitUnlockedMenu)
                shown.GetComponent<UnitUnlocked>()?.Close();
            else if (shown == hud.winScreen)
                game.ShowUnlockOrQuit();
            else
                game.Quit();
        }

        private static GameObject? Shown(GameObject? obj) => obj is { ActiveInHierarchy: true } ? obj : null;
    }
}
