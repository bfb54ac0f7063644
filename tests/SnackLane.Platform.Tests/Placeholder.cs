namespace SnackLane.Platform.Tests;
