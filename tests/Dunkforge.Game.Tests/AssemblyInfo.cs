// Each test's game lives on its own host (GameApp.State), so the game tests run in parallel.
