namespace SnackLane.Desktop.Tests;
