namespace SnackLane.Game.Tests;
