/*
 * Holds the help text that Program prints to standard output for --help, and to standard error
 * below the message when it refuses the command line. The text is a hand-written constant that
 * nothing ties to the parser, so a change to an option has to be made in both places. The stage
 * range 1-500 repeats CommandLineParser.LastStage, and the defaults for the stage and seed repeat
 * those in ProgramOptions.
 */
namespace Brickfall.CommandLine;

/// <summary>The program's help text.</summary>
public static class Usage
{
    /// <summary>
    /// In a raw string literal the indentation of the closing quotes is removed from the lines
    /// above, so text must not start left of that column. Backslashes and quotes are printed as
    /// they stand, which is why \" in the script format needs no escaping. The blank line before
    /// the closing quotes makes the text end in a line break, which the callers rely on because
    /// they print it with Write, not WriteLine.
    /// </summary>
    public const string Text = """
        Usage: brickfall [options]

        Play with the mouse as your finger; Escape is the back key.

        Options:
          --stage N              open stage N (1-500) instead of the front screen
          --editor [N]           open the stage editor on stage N (default 1)
          --seed N               seed of the game's random numbers (default 0)
          --autoplay             let the automatic player play
          --gallery              show the control gallery instead of the game
          --data-dir DIR         folder of the save and the log
                                 (default $XDG_DATA_HOME/brickfall, else ~/.local/share/brickfall)
          --script FILE          play the input in FILE (see below); the mouse is ignored
          --record FILE          write this run's input to FILE in the --script format
          --frames N             quit after N frames
          --headless             run without a window as fast as possible (1/60 s a frame);
                                 ends after --frames, the --script, or the --autoplay stage
          --layout FILE          play a stage layout file (content/MapData format) on a
                                 save in memory; FOLDER: the automatic player on every
                                 *.json in it, a line per layout and a summary
          --screenshot FILE      write a PNG of the window ...
          --at-frame N           ... once frame N is drawn (give them in pairs; repeatable)
          --report FILE          write a JSON summary of the run to FILE at exit
          --help                 show this text

        With --script or --record every frame advances the game by exactly 1/60 s,
        so a recorded run replays identically with the same --seed.

        Script format, one event per line ('#' starts a comment), positions in canvas
        units (750 x 1334, origin top-left, y down), events go into frame F (from 1):
          F down X Y | F move X Y | F up X Y      finger press, drag, release
          F hover X Y                             mouse moved with no button held
          F wheel DELTA X Y                       mouse wheel
          F key NAME | F keydown NAME | F keyup NAME
                                                  Escape Enter Backspace Delete Left Right
                                                  Up Down Home End Tab Space F1 F2 F5 F12
                                                  PageUp PageDown Control Shift A-Z D0-D9
          F text "characters"                     typed text (\" and \\ escaped)

        Exit status: 0 done, 1 the game stopped on an error or a file of the run could not be
        written (with a folder of layouts: a layout was not cleared), 2 bad command line or
        an output path that must not be written.

        """;
}
