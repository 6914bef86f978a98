namespace Pendrake.Engine.Configuration;

/// <summary>The "_paylines" sheet: no header, a line for each payline, a cell for each row, a character for each reel.</summary>
public sealed class PaylineConfig
{
    public List<Payline> Paylines { get; } = [];

    /// <summary>The union of all paylines.</summary>
    public Payline OverallPayline { get; private set; } = new(0, 0, 0);

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var (reels, rows) = (slotsConfig.MachineConfig.ReelCount, slotsConfig.MachineConfig.VisibleSymbolsPerReel);
        OverallPayline = new Payline(0, reels, rows);
        foreach (var line in sheet.Lines.TakeWhile(line => !line.IsBlank))
        {
            if (line.Cells.Count > rows || line.Cells.Any(cell => cell.Length > reels))
                throw line.Error($"the payline does not fit a window of {reels} reels and {rows} rows");

            var payline = new Payline(line.Index, reels, rows);
            foreach (var (y, marks) in line.Cells.Index())
            {
                foreach (var (x, _) in marks.Index().Where(mark => mark.Item == '1'))
                    payline.Mask[x][y] = OverallPayline.Mask[x][y] = true;
            }
            Paylines.Add(payline);
        }
    }
}
