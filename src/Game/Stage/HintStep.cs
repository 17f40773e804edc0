namespace TenRooms.Game.Stage;

/// <summary>
/// One step of a stage's hint: the text key of what to do next (a nudge under <see cref="Key"/>, the plain
/// answer under <see cref="Key"/> + <see cref="StepHints.PlainSuffix"/>) and how the room shows it is done.
/// </summary>
public sealed record HintStep(string Key, Func<bool> IsDone);
