// The shell passes the haptics layer's own kinds; one enumeration serves both.
global using HapticKind = Anvilory.Platform.Haptics.HapticKind;
