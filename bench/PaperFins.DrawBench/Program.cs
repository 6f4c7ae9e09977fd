using PaperFins.DrawBench;

// Drawing speed in a real window. Needs a display:
//   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/PaperFins.DrawBench [fish|small]
return DrawBenchmark.Run(args);
